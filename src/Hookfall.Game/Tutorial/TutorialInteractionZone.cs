using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Tutorial;

/// <summary>The opening of the tutorial panel: a tap runs its action, or without one goes on to what lies below.</summary>
public sealed class TutorialInteractionZone : MyBehaviour, IPointerClickHandler
{
    private Action? _onClick;

    /// <summary>Passes a tap without an action on; set by the panel that owns the zone.</summary>
    internal Action<PointerEventData>? PassThrough { get; set; }

    public void SetAction(Action? click) => _onClick = click;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_onClick is { } click)
        {
            click();
            return;
        }

        PassThrough?.Invoke(eventData);
    }
}
