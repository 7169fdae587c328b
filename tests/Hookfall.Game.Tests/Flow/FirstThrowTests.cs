using Hookfall.Game.Debug.Autoplay;
using Hookfall.Game.Enemies;

namespace Hookfall.Game.Tests.Flow;

public class FirstThrowTests
{
    [Fact]
    public void Play_then_a_drag_to_the_level_1_enemy_and_a_release_catches_it_and_wins()
    {
        using var f = new FlowFixture();
        Assert.Equal(1, f.Record.levelNum);
        f.Play();
        f.Host.RunUntil(() => !f.Controller._cameraMoving!.Enabled, 10f, "the camera flight");
        // Level 1 first asks for a touch of the joystick; the aiming panel comes up after it.
        var joystick = FlowFixture.RectOf(f.Controller._controllerPanel!).ScreenRect.Center;
        f.Host.Pointer.Press(joystick.X, joystick.Y);
        f.Host.RunFor(0.6f);
        f.Host.Pointer.Release();
        f.Host.RunUntil(() => f.Controller._shootingPanel!.ActiveSelf, 5f, "the aiming panel");

        // The pilot presses on the enemy as seen on screen, drags a little and lets go: the player's own input.
        var enemy = f.World.FindObjectOfType<MoveEnemy>()!;
        var pilot = new BotPilot(f.Host);
        f.Host.RunUntil(() =>
        {
            pilot.Step();
            return enemy.caught;
        }, 10f, "the hook to catch the enemy");
        pilot.Stop();

        f.Host.RunUntil(() => f.Controller.iWin, 10f, "the enemy in the water and the win");
        f.RunUntilShowing("VictoryWindow", 10f);
    }
}
