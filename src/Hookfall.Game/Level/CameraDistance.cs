using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;

namespace Hookfall.Game.Level;

/// <summary>Widens the camera's field of view on screens wider than the proportions the layouts are made for.</summary>
public sealed class CameraDistance : MyBehaviour
{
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
        var aspect = size.X / size.Y;
        if (aspect > reference)
        {
            camera.FieldOfView *= aspect / reference;
        }
    }
}
