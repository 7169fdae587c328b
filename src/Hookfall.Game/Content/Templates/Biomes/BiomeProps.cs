using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>
/// The kinds of things a biome places: decor, obstacles that stop hooks, the breakable obstacle, and the
/// level-wide pieces (water, ambient effect). Each goes with its level through <see cref="MyNumberInClone"/>.
/// </summary>
public static class BiomeProps
{

    /// <summary>Height of the enemy platforms' top surface, where decor and obstacles stand.</summary>
    public const float GroundY = -0.25f;

    /// <summary>The generator puts the breakable obstacle's root here, below the ground, whatever its template says.</summary>
    public const float BreakableRootY = -1.9f;

    public static Template Decor(string name, Action<SceneObject> art) => Prop(name, new Vector3(0f, GroundY, 0f), art);

    /// <summary>An obstacle a hook cannot pass: a solid box of <paramref name="size"/> standing on the ground.</summary>
    public static Template Obstacle(string name, Vector3 size, Action<SceneObject> art) =>
        Prop(name, new Vector3(0f, GroundY, 0f), root =>
        {
            var box = root.AddComponent<BoxCollider>();
            box.Size = size;
            box.Center = new Vector3(0f, size.Y / 2f, 0f);
            art(root);
        });

    /// <summary>The breakable obstacle: tagged for the hook, drawn on the ground although its root sits below it.</summary>
    public static Template Breakable(string name, Vector3 size, Action<SceneObject> art) =>
        Prop(name, new Vector3(0f, BreakableRootY, 0f), root =>
        {
            root.Tag = GameNames.BreakableTag;
            var lift = GroundY - BreakableRootY;
            var box = root.AddComponent<BoxCollider>();
            box.Size = size;
            box.Center = new Vector3(0f, lift + (size.Y / 2f), 0f);
            var visual = root.CreateChild("Visual");
            visual.Transform.LocalPosition = new Vector3(0f, lift, 0f);
            art(visual);
        });

    /// <summary>A level-wide piece made at its template pose (water, ambient effect).</summary>
    public static Template Feature(string name, Vector3 position, Action<SceneObject> build) => Prop(name, position, build);

    private static Template Prop(string name, Vector3 position, Action<SceneObject> build) =>
        new(name, root =>
        {
            build(root);
            root.AddComponent<MyNumberInClone>();
        })
        {
            Position = position,
        };
}
