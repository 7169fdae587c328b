using Hookfall.Engine.Core;

namespace Hookfall.Game.UI.Animations;

/// <summary>A window's entrance and exit; each calls back when it has finished.</summary>
public interface IWindowAnimation
{
    /// <summary>Takes the animated object and its current pose as the shown pose.</summary>
    void Initialize(SceneObject gm, WindowResolutionAdaptationType resolutionAdaptationType);

    void Show(Action? onShow);

    void Hide(Action? onHide);
}
