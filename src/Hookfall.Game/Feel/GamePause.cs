using Hookfall.Engine.Audio;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Feel;

/// <summary>
/// The one owner of the world's time scale: stopped while the pause window is open, nearly stopped for the short
/// hit-stop of a catch, running at <see cref="Speed"/> otherwise (1, or what the debug speed cheat chose). It also lowers the sound while the window is in the background, where
/// the engine already stops the world (<see cref="GameTime.RunInBackground"/> is off for the game). Hit-stops count
/// real time, so they end even while the world stands still.
/// </summary>
public sealed class GamePause : IWorldSystem
{
    private readonly HashSet<object> _holders = new(ReferenceEqualityComparer.Instance);
    private float _hitStopLeft;
    private float _appliedScale = 1f;
    private float _appliedVolume = 1f;
    private float _speed = 1f;

    public FramePhase Phase => FramePhase.EarlyFrame;

    /// <summary>True while something holds the world stopped (the pause window).</summary>
    public bool IsHeld => _holders.Count > 0;

    public bool InHitStop => _hitStopLeft > 0f;

    /// <summary>The running time scale when nothing holds or slows the world.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _speed = MathF.Max(0f, value);
            Apply(World.Current);
        }
    }

    /// <summary>The game's one instance in this world, ticked from its first use.</summary>
    public static GamePause Of(World world) => world.RequireSystem<GamePause>();

    /// <summary>Stops the world until every holder has let go; holding twice counts once.</summary>
    public void Hold(object holder)
    {
        _holders.Add(holder);
        Apply(World.Current);
    }

    public void Release(object holder)
    {
        if (_holders.Remove(holder))
        {
            Apply(World.Current);
        }
    }

    /// <summary>Nearly stops the world for <paramref name="seconds"/> of real time; a longer one already running wins.</summary>
    public void HitStop(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        _hitStopLeft = MathF.Max(_hitStopLeft, seconds);
        Apply(World.Current);
    }

    public void Tick(World world, float deltaTime)
    {
        if (_hitStopLeft > 0f && !world.Time.PausedInBackground)
        {
            _hitStopLeft = MathF.Max(0f, _hitStopLeft - world.Time.UnscaledDeltaTime);
        }

        Apply(world);
    }

    private void Apply(World world)
    {
        var feel = FeelSettings.Instance;
        var scale = IsHeld ? 0f : InHitStop ? _speed * feel.catchHitStopTimeScale : _speed;
        if (scale != _appliedScale)
        {
            _appliedScale = scale;
            world.Time.TimeScale = scale;
        }

        var volume = world.Input.HasFocus ? 1f : feel.backgroundVolume;
        if (volume != _appliedVolume && world.GetSystem<AudioMixer>() is { } mixer)
        {
            _appliedVolume = volume;
            mixer.MasterVolume = volume;
        }
    }
}
