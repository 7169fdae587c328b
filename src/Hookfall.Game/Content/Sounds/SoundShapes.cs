using Hookfall.Engine.Audio.Synthesis;

namespace Hookfall.Game.Content.Sounds;

/// <summary>
/// The building blocks the effects are made of: pings and bells, whooshes, splashes, voices, booms, thuds, crackle and
/// sparkle. Each effect combines a few with its own pitches and timing, so no two keys sound alike.
/// </summary>
internal static class SoundShapes
{
    /// <summary>Open "ah", closed "ee", round "oh" and dark "oo": first and second formant in Hz.</summary>
    public static readonly (float F1, float F2) VowelA = (800f, 1250f);
    public static readonly (float F1, float F2) VowelE = (320f, 2300f);
    public static readonly (float F1, float F2) VowelO = (500f, 900f);
    public static readonly (float F1, float F2) VowelU = (330f, 750f);

    /// <summary>A struck or plucked note that rings out over <paramref name="ring"/> seconds.</summary>
    public static Tone Ping(float hz, float start, float ring, float gain, Waveform wave = Waveform.Sine) => new()
    {
        Wave = wave,
        Frequency = hz,
        Start = start,
        Length = ring + 0.02f,
        Envelope = new Envelope(0.002f, ring, 0f, 0.01f),
        Gain = gain,
    };

    /// <summary>A bell: the tone with the inharmonic partials (2.76 and 5.4 times) that make it metallic.</summary>
    public static IEnumerable<Tone> Bell(float hz, float start, float ring, float gain)
    {
        yield return Ping(hz, start, ring, gain);
        yield return Ping(hz * 2.76f, start, ring * 0.45f, gain * 0.35f);
        yield return Ping(hz * 5.4f, start, ring * 0.2f, gain * 0.15f);
    }

    /// <summary>Bells one after another, <paramref name="spacing"/> seconds apart.</summary>
    public static IEnumerable<Tone> Arpeggio(IEnumerable<string> notes, float start, float spacing, float ring, float gain) =>
        notes.SelectMany((n, i) => Bell(Note.Frequency(n), start + (i * spacing), ring, gain));

    /// <summary>Air rushing past: pink noise through a resonant filter sweeping from one pitch to another.</summary>
    public static Tone Whoosh(float start, float length, float fromHz, float toHz, float gain, float q = 3f) => new()
    {
        Wave = Waveform.PinkNoise,
        Start = start,
        Length = length,
        Envelope = new Envelope(length * 0.4f, length * 0.1f, 0.8f, length * 0.45f),
        Filter = Filter.LowPass(fromHz, toHz, q),
        Gain = gain,
        Seed = (int)(fromHz + toHz),
    };

    /// <summary>Something hitting water: a wash of noise that darkens as it falls back, then bubbles.</summary>
    public static IEnumerable<Tone> Splash(float start, float size, int seed)
    {
        yield return new Tone
        {
            Wave = Waveform.Noise,
            Start = start,
            Length = 0.5f * size,
            Envelope = new Envelope(0.006f, 0.45f * size, 0f, 0.05f),
            Filter = Filter.LowPass(6000f, 350f, 1.2f),
            Gain = 0.8f,
            Seed = seed,
        };
        yield return new Tone
        {
            Wave = Waveform.PinkNoise,
            Start = start,
            Length = 0.7f * size,
            Envelope = new Envelope(0.01f, 0.6f * size, 0f, 0.1f),
            Filter = Filter.OnePoleLowPass(900f, 200f),
            Gain = 0.6f,
            Seed = seed + 1,
        };
        yield return Thud(start, 110f / size, 0.18f, 0.5f);
        foreach (var bubble in Bubbles(start + (0.12f * size), 0.5f * size, (int)(3 + (3 * size)), seed))
        {
            yield return bubble;
        }
    }

    /// <summary>Rising "bloop"s of bubbles at scattered moments.</summary>
    public static IEnumerable<Tone> Bubbles(float start, float spread, int count, int seed)
    {
        var scatter = new Scatter(seed);
        for (var i = 0; i < count; i++)
        {
            var hz = scatter.Between(350f, 900f);
            yield return new Tone
            {
                Wave = Waveform.Sine,
                Frequency = hz,
                SlideTo = hz * 2.2f,
                SlideTime = 0.04f,
                Start = start + scatter.Between(0f, spread),
                Length = 0.07f,
                Envelope = new Envelope(0.004f, 0.05f, 0f, 0.01f),
                Gain = scatter.Between(0.12f, 0.25f),
            };
        }
    }

    /// <summary>
    /// A voice: a buzzing saw with vibrato, shaped by two resonant filters that stand in for the throat's formants,
    /// gliding from one pitch to another and from one vowel to another.
    /// </summary>
    public static IEnumerable<Tone> Voice(
        float start, float length, float fromHz, float toHz, (float F1, float F2) from, (float F1, float F2) to, float gain, float wobble = 0.5f)
    {
        var envelope = new Envelope(0.03f, length * 0.3f, 0.75f, length * 0.3f);
        var vibrato = new Vibrato(6.5f, wobble);
        yield return new Tone
        {
            Wave = Waveform.Saw,
            Frequency = fromHz,
            SlideTo = toHz,
            Start = start,
            Length = length,
            Vibrato = vibrato,
            Envelope = envelope,
            Filter = Filter.LowPass(from.F1, to.F1, 5f),
            Gain = gain,
        };
        yield return new Tone
        {
            Wave = Waveform.Saw,
            Frequency = fromHz,
            SlideTo = toHz,
            Start = start,
            Length = length,
            Vibrato = vibrato,
            Envelope = envelope,
            Filter = Filter.LowPass(from.F2, to.F2, 7f),
            Gain = gain * 0.5f,
        };
    }

    /// <summary>An explosion: a crack, a rumble that darkens and a low punch; <paramref name="size"/> 1 is a crate, 2 a cannon shell.</summary>
    public static IEnumerable<Tone> Boom(float start, float size, int seed)
    {
        yield return new Tone
        {
            Wave = Waveform.Noise,
            Start = start,
            Length = 0.08f,
            Envelope = Envelope.Pluck(0.06f),
            Filter = Filter.HighPass(1500f),
            Gain = 0.5f,
            Seed = seed,
        };
        yield return new Tone
        {
            Wave = Waveform.PinkNoise,
            Start = start,
            Length = 0.9f * size,
            Envelope = new Envelope(0.004f, 0.85f * size, 0f, 0.05f),
            Filter = Filter.LowPass(4000f, 90f),
            Gain = 1f,
            Seed = seed + 1,
        };
        yield return Thud(start, 95f, 0.45f * size, 0.9f);
    }

    /// <summary>A low body blow: a sine that drops in pitch as it dies.</summary>
    public static Tone Thud(float start, float hz, float decay, float gain) => new()
    {
        Wave = Waveform.Sine,
        Frequency = hz,
        SlideTo = hz * 0.4f,
        SlideTime = decay,
        Start = start,
        Length = decay + 0.02f,
        Envelope = new Envelope(0.002f, decay, 0f, 0.01f),
        Gain = gain,
    };

    /// <summary>Short bursts of filtered noise at scattered moments: splinters, crackling ice, gravel.</summary>
    public static IEnumerable<Tone> Crackle(float start, float spread, int count, float cutoff, float gain, int seed)
    {
        var scatter = new Scatter(seed);
        for (var i = 0; i < count; i++)
        {
            var length = scatter.Between(0.01f, 0.04f);
            yield return new Tone
            {
                Wave = Waveform.Noise,
                Start = start + scatter.Between(0f, spread),
                Length = length + 0.01f,
                Envelope = Envelope.Pluck(length),
                Filter = Filter.HighPass(cutoff * scatter.Between(0.7f, 1.4f)),
                Gain = gain * scatter.Between(0.5f, 1f),
                Seed = seed + i,
            };
        }
    }

    /// <summary>Tiny high glints at scattered moments and pitches: ice shards, magic, coins settling.</summary>
    public static IEnumerable<Tone> Sparkle(float start, float spread, int count, float lowHz, float highHz, float gain, int seed)
    {
        var scatter = new Scatter(seed);
        for (var i = 0; i < count; i++)
        {
            yield return Ping(scatter.Between(lowHz, highHz), start + scatter.Between(0f, spread), scatter.Between(0.05f, 0.2f), gain * scatter.Between(0.4f, 1f));
        }
    }

    /// <summary>Fixed pseudo-random numbers for laying out scattered parts, so a sound is the same on every start.</summary>
    private struct Scatter(int seed)
    {
        private uint _state = ((uint)seed * 747796405u) + 2891336453u;

        public float Between(float low, float high)
        {
            _state = (_state * 1664525u) + 1013904223u;
            return low + ((high - low) * ((_state >> 8) / 16777216f));
        }
    }
}
