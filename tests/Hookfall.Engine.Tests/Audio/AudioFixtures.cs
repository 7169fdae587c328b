using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.Tests.Core;

namespace Hookfall.Engine.Tests.Audio;

internal static class AudioFixtures
{
    /// <summary>A headless world whose mixer feeds <paramref name="output"/> (a silent device when none).</summary>
    public static GameHost Host(IAudioOutput? output = null) =>
        TestWorld.Create(w => w.AddSystem(new AudioMixer(output ?? new NullAudioOutput())));

    public static AudioSource Source(this GameHost host, string name = "speaker") =>
        host.World.CreateObject(name).AddComponent<AudioSource>();

    /// <summary>A mono clip holding one value throughout, so mixed levels can be read off directly.</summary>
    public static AudioClip Constant(float value, float seconds, int rate = 44100)
    {
        var samples = new float[(int)Math.Round(seconds * rate)];
        Array.Fill(samples, value);
        return AudioClip.FromSamples("constant", samples, 1, rate);
    }

    public static AudioClip Sine(float hz, float seconds, float amplitude = 1f, int rate = 44100)
    {
        var samples = new float[(int)Math.Round(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / rate);
        }

        return AudioClip.FromSamples("sine", samples, 1, rate);
    }

    public static AudioMixer Mixer(this GameHost host) => host.World.GetSystem<AudioMixer>()!;
}
