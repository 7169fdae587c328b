/*
 * Runs IconSquareCheck over GameIcons.All and passes when the list of faults comes back empty.
 */
using Hookfall.Game.UI.Kit;
using Hookfall.TestSupport.Painting;

namespace Hookfall.Game.Tests.UI;

public sealed class GameIconsTests
{
    [Fact]
    public void The_coin_hook_and_shop_bag_draw_inside_their_square_with_triangles_wound_for_the_screen()
    {
        Assert.Empty(IconSquareCheck.Faults(GameIcons.All));
    }
}
