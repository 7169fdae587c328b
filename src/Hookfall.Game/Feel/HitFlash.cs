using Hookfall.Engine.Core;
using Hookfall.Engine.UI;

namespace Hookfall.Game.Feel;

/// <summary>
/// A red glow at the screen edges that flares when the player is hit and fades on real time, so it reads even
/// during a hit-stop. It is drawn as nested bands that grow fainter toward the middle and catches no presses.
/// </summary>
public sealed class HitFlash : Graphic
{
    public const string ObjectName = "HitFlash";

    private const int Bands = 12;

    private float _startedAt = float.NegativeInfinity;

    public HitFlash()
    {
        Color = new Color(0.9f, 0.05f, 0.05f, 1f);
        RaycastTarget = false;
    }

    /// <summary>1 when the flash has just started, falling to 0 over the flash's length.</summary>
    public float Strength
    {
        get
        {
            var seconds = FeelSettings.Instance.hitFlashSeconds;
            var age = World.Time.UnscaledTime - _startedAt;
            return seconds <= 0f || age < 0f || age >= seconds ? 0f : 1f - (age / seconds);
        }
    }

    /// <summary>A full-screen flash layer over everything built before it in <paramref name="root"/>.</summary>
    public static HitFlash Build(RectTransform root)
    {
        var rect = root.CreateChild(ObjectName).Stretch();
        return rect.SceneObject.AddComponent<HitFlash>();
    }

    public void Flash() => _startedAt = World.Time.UnscaledTime;

    protected override void OnPaint(in UiPaintArgs args)
    {
        var strength = Strength;
        if (strength <= 0f)
        {
            return;
        }

        var feel = FeelSettings.Instance;
        var r = args.ScreenRect;
        var band = MathF.Min(r.Width, r.Height) * feel.hitFlashDepth / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var fade = 1f - ((float)i / Bands);
            var color = args.Resolve(Color with { A = Color.A * feel.hitFlashOpacity * strength * fade * fade });
            var d = i * band;
            var w = r.Width - (2f * d);
            var h = r.Height - (2f * d);
            if (w <= 2f * band || h <= 2f * band)
            {
                break;
            }

            var p = args.Painter;
            p.FillRect(new Rect(r.X + d, r.Y + d, w, band), color);
            p.FillRect(new Rect(r.X + d, r.YMax - d - band, w, band), color);
            p.FillRect(new Rect(r.X + d, r.Y + d + band, band, h - (2f * band)), color);
            p.FillRect(new Rect(r.XMax - d - band, r.Y + d + band, band, h - (2f * band)), color);
        }
    }
}
