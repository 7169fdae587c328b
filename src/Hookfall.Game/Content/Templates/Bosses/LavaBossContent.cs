/*
 * Loads the lava boss's settings once and builds its four templates from that one snapshot,
 * registering the parts before the boss that refers to them.
 */
using Hookfall.Engine.Core;
using Hookfall.Game.Bosses.Lava;
using Hookfall.Game.Core;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>Registers the lava boss's settings asset and its templates: the boss, its two minions and its missile.</summary>
public static class LavaBossContent
{
    public static void Register(World world, SettingsLoader loader)
    {
        world.Resources.Register(LavaBossSettings.ResourcePath, () => loader.Load<LavaBossSettings>(LavaBossSettings.ResourcePath));
        // A null asset or null elements falls back to default values, so the templates are still
        // built.
        var settings = world.Resources.Load<LavaBossSettings>(LavaBossSettings.ResourcePath)?.GetElements() ?? new LavaBossSettings.Elements();
        var left = LavaMinionTemplates.CreateLeft();
        var right = LavaMinionTemplates.CreateRight();
        var missile = LavaMissileTemplate.Create(settings.missile);
        world.Resources.Register(left);
        world.Resources.Register(right);
        world.Resources.Register(missile);
        // The boss holds the same three instances registered above.
        world.Resources.Register(LavaBossTemplate.Create(settings, left, right, missile));
    }
}
