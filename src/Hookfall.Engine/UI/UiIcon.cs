using Hookfall.Engine.Core;

namespace Hookfall.Engine.UI;

/// <summary>
/// An icon drawn from painter primitives in icon units (−1 to 1 both ways, y up), fitted to the largest centred
/// square of the rectangle, from a main colour, a darker shade for detail and a lighter one for highlights. The
/// engine draws the general ones below; a game makes its own with a <see cref="Drawing"/>.
/// </summary>
public sealed class UiIcon
{
    public static readonly UiIcon None = new(nameof(None), static (in IconPen _, Color _, Color _, Color _) => { });
    public static readonly UiIcon Gear = new(nameof(Gear), IconPainter.Gear);
    public static readonly UiIcon Home = new(nameof(Home), IconPainter.Home);
    public static readonly UiIcon Lock = new(nameof(Lock), IconPainter.Lock);
    public static readonly UiIcon Play = new(nameof(Play), IconPainter.Play);
    public static readonly UiIcon Close = new(nameof(Close), IconPainter.Close);
    public static readonly UiIcon Check = new(nameof(Check), IconPainter.Check);
    public static readonly UiIcon Star = new(nameof(Star), IconPainter.Star);

    /// <summary>Points right; rotate the element for other directions.</summary>
    public static readonly UiIcon Arrow = new(nameof(Arrow), IconPainter.Arrow);
    public static readonly UiIcon Heart = new(nameof(Heart), IconPainter.Heart);
    public static readonly UiIcon SoundOn = new(nameof(SoundOn), IconPainter.SoundOn);
    public static readonly UiIcon SoundOff = new(nameof(SoundOff), IconPainter.SoundOff);
    public static readonly UiIcon Vibration = new(nameof(Vibration), IconPainter.Vibration);

    private readonly Drawing _drawing;

    public UiIcon(string name, Drawing drawing)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(drawing);
        Name = name;
        _drawing = drawing;
    }

    /// <summary>Draws an icon with the pen in the three colours.</summary>
    public delegate void Drawing(in IconPen pen, Color main, Color dark, Color light);

    /// <summary>The engine's own icons, <see cref="None"/> left out.</summary>
    public static IReadOnlyList<UiIcon> Builtin { get; } = [Gear, Home, Lock, Play, Close, Check, Star, Arrow, Heart, SoundOn, SoundOff, Vibration];

    public string Name { get; }

    public override string ToString() => Name;

    internal void Paint(in IconPen pen, Color main, Color dark, Color light) => _drawing(pen, main, dark, light);
}
