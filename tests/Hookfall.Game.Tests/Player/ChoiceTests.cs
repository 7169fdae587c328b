/*
 * Checks that the skin and hook chosen in the player's items decide how the character looks and
 * what it throws when it spawns.
 */
using Hookfall.Game.Level;
using Hookfall.Game.Player;

namespace Hookfall.Game.Tests.Player;

public sealed class ChoiceTests
{
    /// <summary>
    /// Each row gives the skin and hook numbers, followed by the names expected for them. The
    /// second row has a rod of its own, while the other two share "Pen".
    /// </summary>
    public static TheoryData<int, int, string, HookName, string> Choices => new()
    {
        { 0, 0, "Pirate", HookName.Sucker, "Pen" },
        { 2, 1, "Santa", HookName.Hameleon, "HameleonPen" },
        { 3, 3, "Viking", HookName.Hand, "Pen" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_level_character_wears_the_chosen_skin_and_throws_the_chosen_hook_from_its_rod(int skin, int hook, string skinName, HookName kind, string rod)
    {
        // The choice is made before the spawn, so the character is built with it. Each item is
        // first owned with a count of 1, then "thisSkin" and "thisHook" store the chosen number as
        // their count.
        using var arena = new PlayerArena(beforeSpawn: a =>
        {
            var items = Game.Items!;
            items.ChangeItemCount("skin" + skin, 1);
            items.ChangeItemCount("hook" + hook, 1);
            items.ChangeItemCount("thisSkin", skin);
            items.ChangeItemCount("thisHook", hook);
        });

        var model = arena.Root.Transform.Find("Model")!;
        // Walks over the whole enum, so a second skin left visible fails as surely as a missing
        // one.
        foreach (var name in Enum.GetNames<SkinName>())
        {
            Assert.Equal(name == skinName, model.Find(name)!.SceneObject.ActiveSelf);
        }

        Assert.Equal(kind, arena.Shooting.thisHookName);
        var hub = arena.World.Find("HookHub")!;
        Assert.Equal(model.Find($"{skinName}/{PlayerRig.HandPath}"), hub.Transform.Parent);
        Assert.True(hub.Transform.Find(rod)!.SceneObject.ActiveSelf);
        // Single also demands that no other rod is active beside the expected one.
        Assert.Single(hub.Transform.Children, c => c.SceneObject.ActiveSelf && c.SceneObject.Name.EndsWith("Pen", StringComparison.Ordinal));
        var visual = arena.Cone.Transform.Find("Visual")!;
        Assert.Single(visual.Children, c => c.SceneObject.ActiveSelf);

        // The hook head rests at the rod's tip, in the hand of the skin on show.
        Assert.True(System.Numerics.Vector3.Distance(hub.Transform.Find("HookRest")!.Position, arena.Cone.Transform.Position) < 1e-3f);
    }
}
