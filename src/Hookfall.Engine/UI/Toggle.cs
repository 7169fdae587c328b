/*
 * Holds an on/off state and mirrors it to the Enabled flag of an optional graphic. Clicks and the
 * IsOn setter reach Set with notification, while SetIsOnWithoutNotify takes the same path
 * silently.
 */
namespace Hookfall.Engine.UI;

/// <summary>An on/off control: a click flips it; the check mark graphic is shown only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !_isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCheckmark();
    }

    private void Set(bool value, bool notify)
    {
        // Setting the current value raises no event, so a listener that writes the same value back
        // does not recurse.
        if (value == _isOn)
        {
            return;
        }

        _isOn = value;
        // The state and check mark change before listeners run, so a listener already sees the new
        // value.
        ShowCheckmark();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheckmark()
    {
        if (_checkmark is not null)
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
