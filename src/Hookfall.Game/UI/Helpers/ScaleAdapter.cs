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
    private static readonly float RatioDefaultCanvasScaler = Utils.FullDefaultSizeScreen.X / Utils.FullDefaultSizeScreen.Y;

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
    public static float Factor => Current.Factor;

    private static Fit Current => WorldSingleton<Fit>.Get() ?? Fit.Default;

    public static void SetScale(RectTransform rect, StretchType type)
    {
        var fit = Current;
        var applies = type switch
        {
            StretchType.All => true,
            StretchType.Stretching => RatioDefaultCanvasScaler > fit.RatioScreen,
            _ => RatioDefaultCanvasScaler < fit.RatioScreen,
        };
        if (!applies)
        {
            return;
        }

        var s = rect.Transform.LocalScale;
        rect.Transform.LocalScale = new Vector3(s.X * fit.Factor, s.Y * fit.Factor, s.Z);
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
        if (WorldSingleton<Fit>.Get(world) is not null || Camera.Main(world) is not { } camera)
        {
            return;
        }

        var width = 2f * camera.OrthographicSize * camera.Aspect;
        var reference = Utils.FullDefaultSizeScreen.X;
        var screen = world.Input.ScreenSize;
        WorldSingleton<Fit>.Set(world, new Fit(
            reference > width ? width / reference : reference / width,
            screen.Y > 0f ? screen.X / screen.Y : RatioDefaultCanvasScaler));
    }

    /// <summary>The factor and screen ratio of one world, worked out once.</summary>
    private sealed record Fit(float Factor, float RatioScreen)
    {
        public static readonly Fit Default = new(1f, RatioDefaultCanvasScaler);
    }

    public sealed class Element
    {
        public RectTransform? Transform;

        public StretchType Type;
    }
}
