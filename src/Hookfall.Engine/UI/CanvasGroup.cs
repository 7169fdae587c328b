using Hookfall.Engine.Core;
using Hookfall.Engine.Tweening;

namespace Hookfall.Engine.UI;

/// <summary>
/// Opacity and input switches for a subtree. Alpha multiplies down the hierarchy; a group that does not block
/// rays lets presses through to what lies beneath; a non-interactable group still blocks rays but nothing
/// inside it receives pointer events or reacts as a control. <see cref="IgnoreParentGroups"/> cuts the
/// inheritance from groups above.
/// </summary>
public sealed class CanvasGroup : Component, IFadeTarget
{
    private float _alpha = 1f;
    private RectTransform? _rect;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    protected override void OnEnable()
    {
        _rect = RectTransform.Of(SceneObject);
        _rect.Group = this;
    }

    protected override void OnDisable()
    {
        if (_rect is not null && _rect.Group == this)
        {
            _rect.Group = null;
        }
    }
}
