/*
 * Converts an envelope from seconds into per-sample slopes once, so the level of a sample follows
 * from its index alone. Apply keeps no state between calls, so a note can be shaped in blocks if
 * each passes its own starting index.
 */
using System.Runtime.CompilerServices;

namespace Hookfall.Engine.Audio.Synthesis;

/// <summary>An envelope laid out in samples for one note: its straight segments and the level the release falls from.</summary>
internal readonly struct EnvelopeShape
{
    private readonly float _attackEnd;
    private readonly float _attackRate;
    private readonly float _decayEnd;
    private readonly float _decayRate;
    private readonly float _sustain;
    private readonly int _held;
    private readonly float _releaseFrom;
    private readonly float _releaseRate;

    public EnvelopeShape(Envelope envelope, int held, int release, float sampleRate)
    {
        _attackEnd = envelope.Attack * sampleRate;
        // With no attack the rate is never used, since no index from 0 up lies below an end of 0;
        // the test only avoids dividing by zero.
        _attackRate = _attackEnd > 0f ? 1f / _attackEnd : 0f;
        _decayEnd = _attackEnd + (envelope.Decay * sampleRate);
        _sustain = envelope.Sustain;
        _decayRate = _decayEnd > _attackEnd ? (1f - _sustain) / (_decayEnd - _attackEnd) : 0f;
        _held = held;
        // A note let go 100 samples into a 400-sample attack releases from 0.25, not from the
        // sustain level, so there is no jump.
        _releaseFrom = envelope.HeldLevel(held / sampleRate);
        _releaseRate = release > 0 ? _releaseFrom / release : 0f;
    }

    /// <summary>Multiplies samples <paramref name="first"/> onward of the note by the envelope and <paramref name="gain"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Apply(Span<float> samples, int first, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var n = first + i;
            float level;
            // Tested first so that the release cuts short an unfinished attack or decay.
            if (n >= _held)
            {
                // Reaches 0 at _held plus the release length and is not clamped, so callers must
                // end the note there.
                level = _releaseFrom - ((n - _held) * _releaseRate);
            }
            else if (n < _attackEnd)
            {
                level = n * _attackRate;
            }
            else if (n < _decayEnd)
            {
                level = 1f - ((n - _attackEnd) * _decayRate);
            }
            else
            {
                level = _sustain;
            }

            samples[i] *= level * gain;
        }
    }
}
