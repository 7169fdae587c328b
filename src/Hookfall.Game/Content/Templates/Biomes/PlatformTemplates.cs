using System.Numerics;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Navigation;
using Hookfall.Engine.Physics;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>
/// The platform structure every biome shares; the biome only draws the body. An enemy platform's child 0 groups
/// the places (its child 0 the obstacle places, child 2 the decor places), its child 1 is the walking area.
/// </summary>
public static class PlatformTemplates
{
    /// <summary>The generator turns enemy platforms by a yaw of 90; their parts turn back so places stay world-aligned.</summary>
    internal static readonly Quaternion Unturn = EulerAngles.ToQuaternion(0f, -90f, 0f);

    /// <summary>Draws a platform's body under the given object, in world-aligned offsets.</summary>
    public delegate void BodyArt(SceneObject body, PlatformLayout layout);

    public static Template EnemyPlatform(string name, PlatformLayout layout, BodyArt art, Action<SceneObject, PlatformLayout>? netArt = null)
    {
        return new Template(name, root =>
        {
            var places = Aligned(root, "Places");
            AddPlaces(places.CreateChild("ObstaclePlaces"), "Obstacle", layout.ObstaclePlaces, layout.Top);
            places.CreateChild("Marks");
            AddPlaces(places.CreateChild("DecorPlaces"), "Decor", layout.DecorPlaces, layout.Top);

            var walking = Aligned(root, "WalkingArea");
            walking.Transform.LocalPosition = new Vector3(0f, layout.Top, 0f);
            walking.Transform.LocalScale = new Vector3(layout.WalkingArea.X, 1f, layout.WalkingArea.Y);
            walking.AddComponent<NavArea>().Size = Vector2.One;

            art(Aligned(root, "Body"), layout);
            var net = Aligned(root, "net");
            netArt?.Invoke(net, layout);
            root.AddComponent<MyNumberInLevel>().net = net;
        });
    }

    /// <summary>The player's platform: its places, a solid top to stand on and the slot-2 registration.</summary>
    public static Template PlayerPlatform(string name, PlatformLayout layout, BodyArt art)
    {
        return new Template(name, root =>
        {
            var places = root.CreateChild("Places");
            AddPlaces(places.CreateChild("ObstaclePlaces"), "Obstacle", layout.ObstaclePlaces, layout.Top);

            var body = root.CreateChild("Body");
            var ground = body.AddComponent<BoxCollider>();
            ground.Size = new Vector3(layout.Footprint.X, 1f, layout.Footprint.Y);
            ground.Center = new Vector3(layout.Centre.X, layout.Top - 0.5f, layout.Centre.Y);
            art(body, layout);
            root.Tag = GameNames.BeachPlayerTag;
            root.AddComponent<SwimingBoxCreating>();
        });
    }

    private static SceneObject Aligned(SceneObject root, string name)
    {
        var child = root.CreateChild(name);
        child.Transform.LocalRotation = Unturn;
        return child;
    }

    private static void AddPlaces(SceneObject holder, string prefix, Vector2[] places, float top)
    {
        for (var i = 0; i < places.Length; i++)
        {
            holder.CreateChild(prefix + i).Transform.LocalPosition = new Vector3(places[i].X, top, places[i].Y);
        }
    }
}
