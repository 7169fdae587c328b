using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.UI.Helpers;

/// <summary>
/// Scales authored interface elements by how much the camera's view differs in width from the default game area
/// (5.6 world units). The factor is worked out once per run by the first adapter that sees a main camera.
/// </summary>
public sealed class ScaleAdapter : Behaviour
{
    private static float _factor = 1f;
    private static float _ratioDefaultCanvasScaler = Utils.FullDefaultSizeScreen.X / Utils.FullDefaultSizeScreen.Y;
    private static float _ratioScreen = _ratioDefaultCanvasScaler;
    private static bool _init;

    public Element[] elements = [];

    public enum StretchType
    {
        /// <summary>Always scaled.</summary>
        All = 0,

        /// <summary>Scaled on screens narrower than 9 : 16 (tall phones).</summary>
        Stretching = 1,

        /// <summary>Scaled on screens wider than 9 : 16 (tablets).</summary>
        Compression = 2,
    }

    /// <summary>Never above 1: the view's width over 5.6, or 5.6 over the view's width, whichever is smaller.</summary>
    public static float Factor => _factor;

    public static void SetScale(RectTransform rect, StretchType type)
    {
        var applies = type switch
        {
            StretchType.All => true,
            StretchType.Stretching => _ratioDefaultCanvasScaler > _ratioScreen,
            _ => _ratioDefaultCanvasScaler < _ratioScreen,
        };
        if (!applies)
        {
            return;
        }

        var s = rect.Transform.LocalScale;
        rect.Transform.LocalScale = new Vector3(s.X * _factor, s.Y * _factor, s.Z);
    }

    internal static void ResetStatics()
    {
        _factor = 1f;
        _ratioScreen = _ratioDefaultCanvasScaler;
        _init = false;
    }

    protected override void Awake()
    {
        Compute(World);
        foreach (var element in elements)
        {
            if (element.Transform is not null)
            {
                SetScale(element.Transform, element.Type);
            }
        }
    }

    private static void Compute(World world)
    {
        if (_init || Camera.Main(world) is not { } camera)
        {
            return;
        }

        _init = true;
        var width = 2f * camera.OrthographicSize * camera.Aspect;
        var reference = Utils.FullDefaultSizeScreen.X;
        _factor = reference > width ? width / reference : reference / width;
        var screen = world.Input.ScreenSize;
        _ratioScreen = screen.Y > 0f ? screen.X / screen.Y : _ratioDefaultCanvasScaler;
    }

    public sealed class Element
    {
        public RectTransform? Transform;

        public StretchType Type;
    }
}
