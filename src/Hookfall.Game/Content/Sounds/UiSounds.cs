using Hookfall.Engine.Audio.Synthesis;
using static Hookfall.Game.Content.Sounds.SoundShapes;

namespace Hookfall.Game.Content.Sounds;

/// <summary>Logos, buttons, windows, rewards and the shop.</summary>
internal static class UiSounds
{
    /// <summary>The coin counter of the victory window: one light tick per counted step.</summary>
    public const string CoinCount = "ui_coins_count";

    /// <summary>The top panel's coin counter when the won coins land in it.</summary>
    public const string CoinBank = "ui_coins_bank";

    public static IEnumerable<SoundRecipe> Create()
    {
        // Studio logo: a warm bell arpeggio over a swelling chord.
        yield return new SoundRecipe("audio_logo", 2f)
        {
            Layers =
            [
                .. Arpeggio(["C5", "E5", "G5", "C6"], 0.05f, 0.13f, 1.2f, 0.5f),
                .. new[] { "C4", "G4", "E5" }.Select(n => new Tone
                {
                    Wave = Waveform.Triangle,
                    Frequency = Note.Frequency(n),
                    Length = 1.9f,
                    Envelope = new Envelope(0.6f, 0.4f, 0.6f, 0.8f),
                    Filter = Filter.OnePoleLowPass(1500f),
                    Gain = 0.25f,
                }),
            ],
            Echo = new Echo(0.23f, 0.3f, 0.25f),
        };

        // Game logo: a hook whizzes in, lands with a plunk and a bright "ta-da".
        yield return new SoundRecipe("ui_logo", 1.5f)
        {
            Layers =
            [
                Whoosh(0f, 0.35f, 500f, 3500f, 0.6f),
                Thud(0.33f, 180f, 0.15f, 0.6f),
                .. new[] { "G5", "C6", "E6" }.Select(n => Ping(Note.Frequency(n), 0.38f, 0.9f, 0.3f, Waveform.Triangle)),
                .. Bell(Note.Frequency("C7"), 0.38f, 0.6f, 0.12f),
            ],
            Echo = new Echo(0.18f, 0.25f, 0.2f),
        };

        // Settings toggle: a two-part tick-tock, like a physical switch.
        yield return new SoundRecipe("audio_click_settings", 0.12f)
        {
            Layers =
            [
                Ping(1700f, 0f, 0.025f, 0.6f, Waveform.Triangle),
                Ping(1150f, 0.035f, 0.04f, 0.7f, Waveform.Triangle),
                new Tone { Wave = Waveform.Noise, Length = 0.012f, Envelope = Envelope.Pluck(0.01f), Filter = Filter.HighPass(6000f), Gain = 0.3f },
            ],
        };

        // Submit and cancel buttons: a soft round pop.
        yield return new SoundRecipe("audio_main_click", 0.12f)
        {
            Layers =
            [
                new Tone { Wave = Waveform.Sine, Frequency = 950f, SlideTo = 520f, SlideTime = 0.05f, Length = 0.09f, Envelope = Envelope.Pluck(0.07f) },
                new Tone { Wave = Waveform.Noise, Length = 0.01f, Envelope = Envelope.Pluck(0.008f), Filter = Filter.HighPass(4000f), Gain = 0.15f },
            ],
        };

        yield return new SoundRecipe("ui_window_open", 0.45f)
        {
            Layers = [Whoosh(0f, 0.3f, 400f, 3000f, 0.5f), Ping(Note.Frequency("E5"), 0.12f, 0.2f, 0.35f, Waveform.Triangle), Ping(Note.Frequency("A5"), 0.2f, 0.25f, 0.35f, Waveform.Triangle)],
        };

        yield return new SoundRecipe("ui_window_close", 0.45f)
        {
            Layers = [Whoosh(0f, 0.3f, 3000f, 400f, 0.5f), Ping(Note.Frequency("A5"), 0.05f, 0.2f, 0.3f, Waveform.Triangle), Ping(Note.Frequency("E5"), 0.13f, 0.25f, 0.3f, Waveform.Triangle)],
        };

        // The camera sweeps over the water to the play position.
        yield return new SoundRecipe("ui_cam_moves", 1.3f)
        {
            Layers =
            [
                Whoosh(0f, 1.25f, 250f, 2200f, 0.8f, 2f),
                new Tone { Wave = Waveform.Sine, Frequency = 110f, SlideTo = 165f, Length = 1.2f, Envelope = new Envelope(0.4f, 0.2f, 0.7f, 0.5f), Gain = 0.25f },
            ],
        };

        // A sad trombone: four falling steps, the last one wobbling.
        yield return new SoundRecipe("ui_lose", 2f)
        {
            Layers =
            [
                .. new[] { "G4", "F#4", "F4" }.Select((n, i) => Brass(Note.Frequency(n), i * 0.32f, 0.32f, 0f)),
                Brass(Note.Frequency("E4"), 0.96f, 0.95f, 0.5f),
            ],
        };

        // Fanfare: a rising triad, then the full chord held with a sparkle.
        yield return new SoundRecipe("ui_victory", 1.8f)
        {
            Layers =
            [
                .. new[] { "C5", "E5", "G5" }.Select((n, i) => Brass(Note.Frequency(n), i * 0.12f, 0.14f, 0f)),
                .. new[] { "C5", "E5", "G5", "C6" }.Select(n => Brass(Note.Frequency(n), 0.38f, 1.3f, 0.25f) with { Gain = 0.3f }),
                .. Sparkle(0.4f, 0.8f, 10, 2500f, 4500f, 0.12f, 7),
            ],
            Echo = new Echo(0.16f, 0.3f, 0.25f),
        };

        // A chest opens: a magic run of bells up the pentatonic scale and a glitter of sparkles.
        yield return new SoundRecipe("ui_treasure", 1.6f)
        {
            Layers =
            [
                .. Arpeggio(["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"], 0f, 0.06f, 0.6f, 0.3f),
                .. Sparkle(0.3f, 0.9f, 14, 3000f, 6000f, 0.15f, 11),
                Whoosh(0f, 0.6f, 800f, 5000f, 0.2f),
            ],
            Echo = new Echo(0.12f, 0.35f, 0.3f),
        };

        // Double reward: two quick "bling"s, the second higher.
        yield return new SoundRecipe("ui_x2_button", 0.55f)
        {
            Layers =
            [
                .. Coin(Note.Frequency("B5"), 0f),
                .. Coin(Note.Frequency("E6"), 0.16f),
            ],
        };

        yield return new SoundRecipe("ui_progressbar_one_precent", 0.06f)
        {
            Layers = [Ping(2100f, 0f, 0.025f, 1f), Ping(4200f, 0f, 0.01f, 0.25f)],
        };

        // Buying a skin: the till's drawer and a "ka-ching".
        yield return new SoundRecipe("ui_buy_pers", 0.8f)
        {
            Layers =
            [
                new Tone { Wave = Waveform.Noise, Length = 0.07f, Envelope = Envelope.Pluck(0.06f), Filter = Filter.LowPass(3000f), Gain = 0.5f },
                Thud(0f, 220f, 0.08f, 0.5f),
                .. Bell(Note.Frequency("E6"), 0.08f, 0.5f, 0.4f),
                .. Bell(Note.Frequency("G#6"), 0.16f, 0.6f, 0.35f),
            ],
        };

        // A new hook unlocks: a metal clank, a whoosh and a rising chime.
        yield return new SoundRecipe("ui_open_new_hook", 1.4f)
        {
            Layers =
            [
                Ping(620f, 0f, 0.3f, 0.4f, Waveform.Saw) with { Filter = Filter.LowPass(2500f, 600f) },
                Ping(1710f, 0f, 0.2f, 0.2f),
                Whoosh(0.05f, 0.5f, 600f, 4000f, 0.3f),
                .. Arpeggio(["G5", "B5", "D6", "G6"], 0.25f, 0.09f, 0.8f, 0.3f),
            ],
            Echo = new Echo(0.14f, 0.3f, 0.25f),
        };

        yield return new SoundRecipe(CoinCount, 0.12f) { Layers = [.. Coin(Note.Frequency("A6"), 0f, 0.02f, 0.09f)] };

        // Coins landing in the purse: a handful of small jingles.
        yield return new SoundRecipe(CoinBank, 0.6f)
        {
            Layers =
            [
                .. Coin(Note.Frequency("B5"), 0f),
                .. Sparkle(0.05f, 0.35f, 9, 2800f, 5200f, 0.3f, 23),
            ],
        };
    }

    /// <summary>A brass-like note: a saw that brightens as it speaks, with vibrato that grows on long notes.</summary>
    private static Tone Brass(float hz, float start, float length, float wobble) => new()
    {
        Wave = Waveform.Saw,
        Frequency = hz,
        Start = start,
        Length = length,
        Vibrato = new Vibrato(5f, wobble),
        Envelope = new Envelope(0.02f, 0.08f, 0.75f, Math.Min(0.15f, length * 0.4f)),
        Filter = Filter.LowPass(900f, 2400f, 1.2f),
        Gain = 0.5f,
    };

    /// <summary>The classic coin: a short note jumping up a fourth.</summary>
    private static IEnumerable<Tone> Coin(float hz, float start, float first = 0.05f, float tail = 0.3f)
    {
        yield return new Tone { Wave = Waveform.Square, PulseWidth = 0.5f, Frequency = hz, Start = start, Length = first, Envelope = new Envelope(0.001f, first, 0.6f, 0.005f), Filter = Filter.LowPass(6000f), Gain = 0.3f };
        yield return new Tone { Wave = Waveform.Square, PulseWidth = 0.5f, Frequency = hz * 1.335f, Start = start + first, Length = tail, Envelope = new Envelope(0.001f, tail - 0.02f, 0f, 0.01f), Filter = Filter.LowPass(6000f), Gain = 0.3f };
    }
}
