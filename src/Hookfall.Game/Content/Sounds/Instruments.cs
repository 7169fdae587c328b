using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Game.Content.Sounds;

/// <summary>The voices the music loops share; each loop picks its own and sets the levels.</summary>
internal static class Instruments
{
    public static Tone Kick(float punch = 150f, float decay = 0.28f) =>
        new() { Wave = Waveform.Sine, Frequency = punch, SlideTo = 42f, SlideTime = 0.07f, Envelope = Envelope.Pluck(decay) };

    /// <summary>The rattle of a snare or clap; pair it with <see cref="SnareBody"/> on the same pattern.</summary>
    public static Tone SnareNoise(float cutoff = 1200f, float decay = 0.14f) =>
        new() { Wave = Waveform.Noise, Envelope = Envelope.Pluck(decay), Filter = Filter.HighPass(cutoff) };

    public static Tone SnareBody(float pitch = 190f) =>
        new() { Wave = Waveform.Triangle, Frequency = pitch, SlideTo = pitch * 0.75f, Envelope = Envelope.Pluck(0.08f) };

    public static Tone Hat(float decay = 0.035f, float cutoff = 7000f) =>
        new() { Wave = Waveform.Noise, Envelope = Envelope.Pluck(decay), Filter = Filter.HighPass(cutoff) };

    /// <summary>A soft shaker: the noise swells in for a moment instead of clicking.</summary>
    public static Tone Shaker() =>
        new() { Wave = Waveform.Noise, Envelope = new Envelope(0.012f, 0.05f, 0f, 0.02f), Filter = Filter.HighPass(5000f) };

    /// <summary>Hand drum: a quick downward bend like a bongo's skin.</summary>
    public static Tone Bongo(float pitch) =>
        new() { Wave = Waveform.Sine, Frequency = pitch, SlideTo = pitch * 0.8f, SlideTime = 0.05f, Envelope = Envelope.Pluck(0.12f) };

    public static Tone Tom(float pitch) =>
        new() { Wave = Waveform.Sine, Frequency = pitch, SlideTo = pitch * 0.55f, SlideTime = 0.2f, Envelope = Envelope.Pluck(0.3f) };

    public static Tone Woodblock() =>
        new() { Wave = Waveform.Triangle, Frequency = 1250f, Envelope = Envelope.Pluck(0.045f), Filter = Filter.LowPass(3000f) };

    /// <summary>Marimba bar: a round sine that dies quickly; <see cref="MarimbaKnock"/> two octaves up gives the mallet.</summary>
    public static Tone Marimba() => new() { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.32f) };

    public static Tone MarimbaKnock() => new() { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.04f) };

    /// <summary>Steel drum: a bright, slightly wavering strike that rings on softly.</summary>
    public static Tone SteelPan() => new()
    {
        Wave = Waveform.Triangle,
        Vibrato = new Vibrato(5.5f, 0.08f),
        Envelope = new Envelope(0.003f, 0.35f, 0.18f, 0.25f),
        Filter = Filter.LowPass(3200f, 1600f, 2.2f),
    };

    /// <summary>Struck bell; played with a copy two octaves and a fifth up (<see cref="BellShimmer"/>) it turns glassy.</summary>
    public static Tone Bell(float ring = 1.4f) => new() { Wave = Waveform.Sine, Envelope = new Envelope(0.002f, ring, 0f, 0.3f) };

    public static Tone BellShimmer() => new() { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.35f) };

    public static Tone Celesta() => new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Envelope(0.002f, 0.5f, 0f, 0.2f),
        Filter = Filter.OnePoleLowPass(2600f),
    };

    /// <summary>Slow string-like pad for held chords.</summary>
    public static Tone Pad(float brightness = 900f) => new()
    {
        Wave = Waveform.Saw,
        Vibrato = new Vibrato(0.3f, 0.06f),
        Envelope = new Envelope(0.45f, 0.3f, 0.75f, 0.9f),
        Filter = Filter.LowPass(brightness),
    };

    public static Tone SubBass() => new() { Wave = Waveform.Sine, Envelope = new Envelope(0.01f, 0.25f, 0.8f, 0.12f) };

    /// <summary>Round plucked bass, for the bright loops.</summary>
    public static Tone PluckBass() => new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Envelope(0.004f, 0.18f, 0.45f, 0.06f),
        Filter = Filter.OnePoleLowPass(800f),
    };

    /// <summary>Growling bass: the filter snaps shut on every note.</summary>
    public static Tone DriveBass() => new()
    {
        Wave = Waveform.Saw,
        Envelope = new Envelope(0.003f, 0.12f, 0.55f, 0.04f),
        Filter = Filter.LowPass(1400f, 220f, 2.4f),
    };

    public static Tone ChipBass() => new()
    {
        Wave = Waveform.Square,
        Envelope = new Envelope(0.003f, 0.1f, 0.6f, 0.04f),
        Filter = Filter.LowPass(1200f),
    };

    /// <summary>Nylon-string pluck.</summary>
    public static Tone Guitar() => new()
    {
        Wave = Waveform.Saw,
        Envelope = new Envelope(0.002f, 0.4f, 0f, 0.1f),
        Filter = Filter.LowPass(2400f, 700f),
    };

    public static Tone Flute() => new()
    {
        Wave = Waveform.Sine,
        Vibrato = new Vibrato(5f, 0.2f),
        Envelope = new Envelope(0.06f, 0.1f, 0.85f, 0.12f),
    };

    /// <summary>Narrow pulse lead of the level loop; <paramref name="width"/> sets how hollow it sounds.</summary>
    public static Tone ChipLead(float width = 0.25f) => new()
    {
        Wave = Waveform.Square,
        PulseWidth = width,
        Vibrato = new Vibrato(5.5f, 0.12f),
        Envelope = new Envelope(0.005f, 0.12f, 0.6f, 0.08f),
        Filter = Filter.LowPass(4200f),
    };

    /// <summary>Heavy chord stab: a pulse through a closing filter.</summary>
    public static Tone Stab() => new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.35f,
        Envelope = new Envelope(0.004f, 0.2f, 0.35f, 0.08f),
        Filter = Filter.LowPass(2200f, 500f, 1.6f),
    };

    public static Tone SawLead() => new()
    {
        Wave = Waveform.Saw,
        Vibrato = new Vibrato(6f, 0.18f),
        Envelope = new Envelope(0.01f, 0.15f, 0.7f, 0.12f),
        Filter = Filter.LowPass(2600f, 0f, 1.4f),
    };
}
