using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;

namespace Hookfall.Engine.Platform;

/// <summary>
/// The desktop's stand-in for a phone's vibrator: the main camera's drawn view trembles for the asked time, fading
/// out. It runs on unscaled time, like a motor would, so a paused game still feels the buzz.
/// </summary>
public sealed class CameraShakeVibrator : IVibrator, IWorldSystem
{
    /// <summary>World units the view moves at the start of a shake.</summary>
    public const float Amplitude = 0.06f;

    private readonly World _world;
    private Camera? _shaken;
    private float _duration;
    private float _elapsed;
    private bool _ticking;

    public CameraShakeVibrator(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
    }

    /// <summary>Off: no shake and no vibrator reported, for players who find it distracting.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Only when something can be shaken; a scene without a camera has no "vibrator".</summary>
    public bool HasVibrator => Enabled && Camera.Main(_world) is not null;

    /// <summary>Seconds of shake still to come.</summary>
    public float Remaining => _shaken is null ? 0f : MathF.Max(0f, _duration - _elapsed);

    public FramePhase Phase => FramePhase.EndOfFrame;

    public void Vibrate(long milliseconds)
    {
        if (!Enabled || milliseconds <= 0 || Camera.Main(_world) is not { } camera)
        {
            return;
        }

        var seconds = milliseconds / 1000f;
        if (_shaken is not null && ReferenceEquals(_shaken, camera) && Remaining >= seconds)
        {
            // A short buzz during a long one changes nothing, as on a phone.
            return;
        }

        Settle();
        _shaken = camera;
        _duration = seconds;
        _elapsed = 0f;
        if (!_ticking)
        {
            _ticking = true;
            _world.AddSystem(this);
        }
    }

    public void Tick(World world, float deltaTime)
    {
        if (_shaken is null)
        {
            return;
        }

        _elapsed += deltaTime;
        if (!Enabled || _elapsed >= _duration || !_shaken.IsAlive())
        {
            Settle();
            return;
        }

        _shaken.ShakeOffset = OffsetAt(_elapsed, _duration);
    }

    /// <summary>
    /// A fixed wobble rather than random jitter, so a shake never draws from the game's seeded random numbers and a
    /// replay stays the same.
    /// </summary>
    internal static Vector3 OffsetAt(float elapsed, float duration)
    {
        var fade = 1f - (elapsed / duration);
        var a = Amplitude * fade;
        var t = elapsed * 2f * MathF.PI;
        return new Vector3(a * MathF.Sin(t * 47f), a * MathF.Sin((t * 61f) + 1.3f), 0f);
    }

    private void Settle()
    {
        if (_shaken is not null && _shaken.IsAlive())
        {
            _shaken.ShakeOffset = Vector3.Zero;
        }

        _shaken = null;
    }
}
