using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>
/// Widens the camera's field of view on screens wider than the proportions the layouts are made for, up to what a
/// 3 : 4 tablet gets: a landscape desktop window already shows the whole play field at that, and widening it by its
/// full aspect would turn the view into a fisheye of open water.
/// </summary>
public sealed class CameraDistance : MyBehaviour
{
    /// <summary>The widest screen proportion (width / height) whose extra width still widens the view.</summary>
    public const float WidestWidening = 3f / 4f;

    protected override void Start() => Fit();

    internal void Fit()
    {
        var camera = GetComponent<Camera>();
        var size = Input.ScreenSize;
        if (camera is null || size.Y <= 0f)
        {
            return;
        }

        var reference = Utils.FullDefaultSizeScreen.X / Utils.FullDefaultSizeScreen.Y;
        var aspect = MathF.Min(size.X / size.Y, WidestWidening);
        if (aspect > reference)
        {
            camera.FieldOfView *= aspect / reference;
        }
    }
}
