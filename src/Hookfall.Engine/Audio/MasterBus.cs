namespace Hookfall.Engine.Audio;

/// <summary>The last stage of a mix: the master volume, ramped over each block so changes do not click, then the soft limiter.</summary>
internal sealed class MasterBus
{
    private readonly SoftLimiter _limiter;
    private float _gain = 1f;

    public MasterBus(int sampleRate) => _limiter = new SoftLimiter(sampleRate);

    /// <summary>0 to 1; reached by the end of the next block.</summary>
    public float Volume { get; set; } = 1f;

    public void Process(Span<float> block)
    {
        var gain = _gain;
        var target = Volume;
        if (gain != 1f || target != 1f)
        {
            var step = (target - gain) / (block.Length / 2);
            for (var i = 0; i + 1 < block.Length; i += 2)
            {
                gain += step;
                block[i] *= gain;
                block[i + 1] *= gain;
            }

            _gain = target;
        }

        _limiter.Process(block);
    }
}
