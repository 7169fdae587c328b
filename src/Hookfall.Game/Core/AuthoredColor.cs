/*
 * Holds a colour as four public floats and converts it implicitly to the engine's Color; the
 * conversion does not check or clamp, so the range rule applies only where Validate is called.
 */
using Hookfall.Engine.Core;

namespace Hookfall.Game.Core;

/// <summary>A colour as a settings file writes it: four channels in [0, 1].</summary>
public struct AuthoredColor
{
    public float r;
    public float g;
    public float b;
    public float a;

    public AuthoredColor(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public readonly Color ToColor() => new(r, g, b, a);

    public static implicit operator Color(AuthoredColor c) => c.ToColor();

    internal readonly void Validate(SettingsErrors errors, string field)
    {
        foreach (var (channel, value) in new[] { ("r", r), ("g", g), ("b", b), ("a", a) })
        {
            // NaN fails this test too, and a bad green in a field "tint" is reported as "tint.g".
            errors.Require(value is >= 0f and <= 1f, $"{field}.{channel}", $"must be between 0 and 1 (found {value})");
        }
    }
}
