using Hookfall.Engine.Physics;
using Hookfall.Game.Core;

namespace Hookfall.Game.Tests.Core;

public sealed class GameLayersTests
{
    [Fact]
    public void The_rules_read_the_same_both_ways_and_reach_the_booted_world()
    {
        using var game = new GameFixture();
        var settings = game.World.RequireSystem<PhysicsWorld>().Settings;
        for (var a = 0; a < PhysicsSettings.LayerCount; a++)
        {
            for (var b = 0; b < PhysicsSettings.LayerCount; b++)
            {
                Assert.Equal(GameLayers.Meet(a, b), GameLayers.Meet(b, a));
                Assert.Equal(!GameLayers.Meet(a, b), settings.GetIgnoreLayerCollision(a, b));
            }
        }
    }

    [Theory]
    // An enemy's catch trigger meets the player's hook head and nothing else.
    [InlineData(GameLayers.EnemyCatch, GameLayers.PlayerHook, true)]
    [InlineData(GameLayers.EnemyCatch, GameLayers.EnemyHook, false)]
    [InlineData(GameLayers.EnemyCatch, GameLayers.Breakable, false)]
    [InlineData(GameLayers.EnemyCatch, GameLayers.Default, false)]
    [InlineData(GameLayers.EnemyCatch, 5, false)]
    // The thrower never hits itself; hooks fly through the deck's walls, which still stop the character.
    [InlineData(GameLayers.Player, GameLayers.PlayerHook, false)]
    [InlineData(GameLayers.PlayerHook, GameLayers.WalkingBounds, false)]
    [InlineData(GameLayers.EnemyHook, GameLayers.WalkingBounds, false)]
    [InlineData(GameLayers.Player, GameLayers.WalkingBounds, true)]
    // Loose pieces fall on the ground and their floor and never reach the player.
    [InlineData(GameLayers.Breakable, GameLayers.Default, true)]
    [InlineData(GameLayers.Breakable, GameLayers.Player, false)]
    [InlineData(GameLayers.Player, GameLayers.EnemyHook, true)]
    [InlineData(GameLayers.Aim, GameLayers.PlayerHook, false)]
    [InlineData(GameLayers.Default, 5, true)]
    public void Layers_meet_by_the_game_rules(int a, int b, bool meet) => Assert.Equal(meet, GameLayers.Meet(a, b));
}
