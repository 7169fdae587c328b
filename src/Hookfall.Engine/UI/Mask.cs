using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>Clips the element's own graphic and its children, in drawing and for the pointer, to its rectangle.</summary>
public sealed class Mask : Component
{
    private RectTransform? _rect;

    protected override void OnEnable()
    {
        _rect = RectTransform.Of(SceneObject);
        _rect.Mask = this;
    }

    protected override void OnDisable()
    {
        if (_rect is not null && _rect.Mask == this)
        {
            _rect.Mask = null;
        }
    }
}
