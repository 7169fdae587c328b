/*
 * Boots a whole game for each test, asks its vibration object for a long or short buzz, and reads
 * the effect from outside. With no other vibrator registered, the request ends in
 * CameraShakeVibrator, so those tests add a tagged main camera and watch its shake offset frame by
 * frame. A fake registered before boot takes that place, and its list of calls is checked instead.
 */
using System.Numerics;
using Hookfall.Engine.Platform;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Audio;

namespace Hookfall.Game.Tests.Audio;

public sealed class VibrationTests
{
    public static TheoryData<bool, int> Lengths => new()
    {
        // long or short, milliseconds
        { false, 50 },
        { true, 200 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void On_the_desktop_a_vibration_shakes_the_main_camera_for_its_length_and_then_puts_it_back(bool longOne, int milliseconds)
    {
        using var game = new GameFixture().Boot();
        var camera = MainCamera(game);
        var vibration = game.Core.Vibration!;

        if (longOne)
        {
            vibration.VibrateLong();
        }
        else
        {
            vibration.VibrateShort();
        }

        var shaken = 0;
        var widest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            game.Host.RunFrames(1);
            shaken += camera.ShakeOffset != Vector3.Zero ? 1 : 0;
            widest = MathF.Max(widest, camera.ShakeOffset.Length());
        }

        // At 60 frames a second, 50 ms is 3 frames and 200 ms is 12. The range below therefore
        // accepts 2 or 3 shaken frames for the short one, 11 or 12 for the long one. The 30 frames
        // run above outlast both, so the camera must be back at rest.
        var frames = milliseconds / (1000f / 60f);
        Assert.InRange(shaken, frames - 1.5f, frames + 0.5f);
        Assert.Equal(Vector3.Zero, camera.ShakeOffset);
        // The upper bound is the diagonal reached when two axes are both at full amplitude.
        Assert.InRange(widest, 0.01f, CameraShakeVibrator.Amplitude * MathF.Sqrt(2f));
    }

    [Fact]
    public void Without_a_camera_or_with_the_shake_switched_off_nothing_moves()
    {
        using var game = new GameFixture().Boot();
        // Asked for before the test adds a camera; the error check at the end covers this call
        // too.
        game.Core.Vibration!.VibrateLong();
        game.Host.RunFrames(3);

        var camera = MainCamera(game);
        var shaker = game.World.Services.Get<IVibrator>() as CameraShakeVibrator;
        shaker!.Enabled = false;
        game.Core.Vibration.VibrateLong();
        game.Host.RunFrames(3);

        Assert.Equal(Vector3.Zero, camera.ShakeOffset);
        Assert.Empty(game.Errors());
    }

    [Fact]
    public void A_platform_vibrator_is_used_when_there_is_one_and_only_when_it_reports_a_motor()
    {
        var motor = new FakeVibrator { HasVibrator = true };
        using var game = new GameFixture(configure: w => w.Services.Set<IVibrator>(motor)).Boot();

        game.Core.Vibration!.VibrateShort();
        game.Core.Vibration.VibrateLong();
        // Two requests have passed by now. Losing the motor must stop the third, so HasVibrator
        // has to be consulted per request and not just at boot.
        motor.HasVibrator = false;
        game.Core.Vibration.VibrateLong();

        Assert.Equal([Vibration.ShortMilliseconds, Vibration.LongMilliseconds], motor.Calls);
    }

    private static Camera MainCamera(GameFixture game)
    {
        var holder = game.World.CreateObject("MainCamera");
        holder.Tag = Camera.MainCameraTag;
        return holder.AddComponent<Camera>();
    }

    private sealed class FakeVibrator : IVibrator
    {
        public List<long> Calls { get; } = new();

        public bool HasVibrator { get; set; }

        public void Vibrate(long milliseconds) => Calls.Add(milliseconds);
    }
}
