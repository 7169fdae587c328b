using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;

namespace Hookfall.Game.Audio;

/// <summary>
/// Short and long haptic feedback through the platform's vibrator; on the desktop, where none is registered, a
/// shake of the main camera. It does not read the player's vibration switch: callers check it first.
/// </summary>
public sealed class Vibration
{
    public const long ShortMilliseconds = 50;

    public const long LongMilliseconds = 200;

    private readonly IVibrator _vibrator;

    public Vibration()
    {
        var world = World.Current;
        var vibrator = world.Services.Get<IVibrator>();
        if (vibrator is null)
        {
            vibrator = new CameraShakeVibrator(world);
            world.Services.Set(vibrator);
        }

        _vibrator = vibrator;
    }

    public void VibrateShort() => Vibrate(ShortMilliseconds);

    public void VibrateLong() => Vibrate(LongMilliseconds);

    public void Vibrate(long milliseconds)
    {
        if (_vibrator.HasVibrator)
        {
            _vibrator.Vibrate(milliseconds);
        }
    }
}
