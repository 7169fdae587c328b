/*
 * Checks ray queries from the camera down to the single shape: screen rays, filters, surface
 * distance and normal, ordering, and moved or disabled colliders. Tests place colliders through
 * PhysicsScene and cast either through the static PhysicsApi or through the scene's own Physics.
 * Two theories take their cases from the Filters and Shapes tables, whose numbers can be worked
 * out by hand from the shape sizes. The last test instead compares the world query with a direct
 * cast against each collider in a random scene.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using PhysicsApi = Hookfall.Engine.Physics.Physics;

namespace Hookfall.Engine.Tests.Physics;

public class RaycastTests
{
    [Fact]
    public void The_camera_ray_through_the_right_half_of_the_screen_hits_the_floor_right_of_centre()
    {
        using var scene = new PhysicsScene();
        scene.Host.RunFrames(1);
        scene.Box("water", new Vector3(0f, -1f, 10f), new Vector3(60f, 0.2f, 60f));
        var cam = scene.World.CreateObject("MainCamera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0f, 10f, -8f);
        cam.Transform.EulerAngles = new Vector3(50f, 0f, 0f);
        var camera = cam.AddComponent<Camera>();
        var size = scene.Host.ScreenSize;

        // The points lie at three quarters and one quarter of the width, at mid height. The camera
        // stands at x = 0 and is pitched 50 degrees down without yaw, so the sign of the hit's x
        // shows whether screen right maps to world +x.
        Assert.True(PhysicsApi.Raycast(camera.ScreenPointToRay(new Vector2(size.X * 0.75f, size.Y * 0.5f)), out var right));
        Assert.True(PhysicsApi.Raycast(camera.ScreenPointToRay(new Vector2(size.X * 0.25f, size.Y * 0.5f)), out var left));

        Assert.True(right.Point.X > 0f, $"right half hit {right.Point}");
        Assert.True(left.Point.X < 0f, $"left half hit {left.Point}");
        // The floor's upper face is at -1 + 0.2 / 2 = -0.9.
        Assert.Equal(-0.9f, right.Point.Y, 4);
        Assert.Equal(Vector3.UnitY, right.Normal);
        Assert.Equal("water", right.Collider.Name);
    }

    /// <summary>
    /// The columns are case name, layer mask, trigger inclusion, maximum distance and the name of
    /// the expected nearest hit, with null for a miss. Along +z the surfaces lie at 2.3 (ghost),
    /// 3.5 (zone, a trigger on layer 5), 7.5 (wall) and 11.5 (far, layer 6). The nearest one that
    /// passes the filter wins: without triggers the zone drops out and the wall is hit. A limit of
    /// 2 ends before the ghost, so even a mask of all layers gives null.
    /// </summary>
    public static TheoryData<string, int, bool, float, string?> Filters => new()
    {
        { "triggers hit by default", PhysicsApi.DefaultRaycastLayers, true, 100f, "zone" },
        { "triggers left out", PhysicsApi.DefaultRaycastLayers, false, 100f, "wall" },
        { "trigger's layer masked out", PhysicsApi.DefaultRaycastLayers & ~(1 << 5), true, 100f, "wall" },
        { "only the far layer", 1 << 6, true, 100f, "far" },
        { "too short", PhysicsApi.AllLayers, true, 2f, null },
        { "ignore-raycast layer is hit only when asked", 1 << PhysicsApi.IgnoreRaycastLayer, true, 100f, "ghost" },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Ray_casts_honour_layer_mask_trigger_inclusion_and_distance(string filter, int mask, bool triggers, float maxDistance, string? expected)
    {
        using var scene = new PhysicsScene();
        // The ghost stands in front of everything else, so a default mask that let its layer
        // through would change the result of the first three cases.
        scene.Sphere("ghost", new Vector3(0f, 0f, 2.5f), 0.2f).SceneObject.Layer = PhysicsApi.IgnoreRaycastLayer;
        scene.Box("zone", new Vector3(0f, 0f, 4f), Vector3.One, trigger: true).SceneObject.Layer = 5;
        scene.Box("wall", new Vector3(0f, 0f, 8f), Vector3.One);
        scene.Box("far", new Vector3(0f, 0f, 12f), Vector3.One).SceneObject.Layer = 6;

        var hit = scene.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var h, maxDistance, mask, triggers);

        // A miss is turned into null first, so one comparison covers both the wrong collider and
        // an unexpected hit or miss.
        Assert.True(expected == (hit ? h.Collider.Name : null), filter);
    }

    /// <summary>
    /// Distances are centre distance minus extent along the ray. The box scaled by 4 has half size
    /// 2, so 10 - 2 = 8. The turned box brings its 6 long side onto x, so 10 - 3 = 7. The doubled
    /// sphere has radius 1, so 5 - 1 = 4. The capsule height of 5 includes the caps, so its end is
    /// at 5 - 2.5 = 2.5. The last ray meets the box at its edge x = z = 2.5, where the x face
    /// supplies the normal, and the distance is in world units whatever the length of the
    /// direction.
    /// </summary>
    public static TheoryData<string, Func<PhysicsScene, Collider>, Vector3, Vector3, float, Vector3> Shapes => new()
    {
        // name, build, ray origin, ray direction, expected distance, expected normal
        { "box scaled by its object", s => Scaled(s.Box("b", new Vector3(0f, 0f, 10f), Vector3.One), 4f), Vector3.Zero, Vector3.UnitZ, 8f, -Vector3.UnitZ },
        { "box turned 90° about y", s => Turned(s.Box("b", new Vector3(10f, 0f, 0f), new Vector3(1f, 1f, 6f)), 90f), Vector3.Zero, Vector3.UnitX, 7f, -Vector3.UnitX },
        { "sphere from above", s => s.Sphere("s", new Vector3(0f, 0f, 0f), 1.5f), new Vector3(0f, 10f, 0f), -Vector3.UnitY, 8.5f, Vector3.UnitY },
        { "sphere radius takes the largest scale", s => Scaled(s.Sphere("s", new Vector3(0f, 0f, 5f), 0.5f), 2f), Vector3.Zero, Vector3.UnitZ, 4f, -Vector3.UnitZ },
        { "capsule side", s => Capsule(s, new Vector3(0f, 0f, 5f), CapsuleDirection.X), Vector3.Zero, Vector3.UnitZ, 4.5f, -Vector3.UnitZ },
        { "capsule end cap", s => Capsule(s, new Vector3(5f, 0f, 0f), CapsuleDirection.X), Vector3.Zero, Vector3.UnitX, 2.5f, -Vector3.UnitX },
        { "long unnormalized direction", s => s.Box("b", new Vector3(3f, 0f, 3f), Vector3.One), Vector3.Zero, new Vector3(1000f, 0f, 1000f), MathF.Sqrt(2f) * 2.5f, -Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rays_meet_each_shape_at_its_surface_with_its_normal(string shape, Func<PhysicsScene, Collider> build, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        using var scene = new PhysicsScene();
        build(scene);

        // Shapes are queried right after being built, with no step, so scale and rotation set by
        // the helpers must already count.
        Assert.True(scene.Physics.Raycast(new Ray(origin, direction), out var hit), shape);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-3f, $"{shape}: normal {hit.Normal}");
        // The point must agree with the distance along the unit direction, which ties the two
        // results of one hit together.
        Assert.True(Vector3.Distance(origin + (Vector3.Normalize(direction) * distance), hit.Point) < 1e-3f, shape);
    }

    [Fact]
    public void Ray_cast_all_lists_every_hit_nearest_first_and_skips_what_contains_the_origin()
    {
        using var scene = new PhysicsScene();
        // This box reaches 1.5 to each side of the origin, so the ray starts inside it and it must
        // be missing from the list.
        scene.Box("around", Vector3.Zero, new Vector3(3f, 3f, 3f));
        scene.Box("third", new Vector3(0f, 0f, 9f), Vector3.One);
        scene.Sphere("first", new Vector3(0f, 0f, 3f), 0.5f);
        scene.Box("second", new Vector3(0f, 0f, 6f), Vector3.One, trigger: true);

        // The colliders were added as third, first, second, so the expected order can't come from
        // creation order. Their surfaces lie at 8.5, 2.5 and 5.5.
        var hits = scene.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ));

        Assert.Equal(new[] { "first", "second", "third" }, hits.Select(h => h.Collider.Name));
        // A zero direction has no line to follow and counts as a miss, not as an error.
        Assert.False(scene.Physics.Raycast(new Ray(Vector3.Zero, Vector3.Zero), out _));
    }

    [Fact]
    public void A_small_collider_just_in_front_of_a_wide_one_is_the_nearest_hit()
    {
        using var scene = new PhysicsScene();

        // The wall is seen first (it covers many cells); the post sits in a later cell, closer along the ray.
        scene.Box("wall", new Vector3(0f, 0f, 30f), new Vector3(80f, 4f, 1f));
        // From z = 1 the post's surface is 27.6 away and the wall's 28.5, so a search that stops
        // at the first collider it meets would return the wall.
        scene.Sphere("post", new Vector3(0f, 0f, 28.8f), 0.2f);
        scene.Sphere("pebble", new Vector3(3f, 0f, 0f), 0.2f);

        Assert.True(scene.Physics.Raycast(new Ray(new Vector3(0f, 0f, 1f), Vector3.UnitZ), out var hit));
        Assert.Equal("post", hit.Collider.Name);
    }

    [Fact]
    public void A_moved_collider_is_found_where_it_is_now_and_a_disabled_one_not_at_all()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("box", new Vector3(0f, 0f, 5f), Vector3.One);
        var ray = new Ray(new Vector3(20f, 0f, 0f), Vector3.UnitZ);
        Assert.False(scene.Physics.Raycast(ray, out _));

        // No step runs between this change and the next cast, so the query has to pick up the new
        // position by itself. The same holds for disabling the box below.
        box.Transform.Position = new Vector3(20f, 0f, 5f);
        Assert.True(scene.Physics.Raycast(ray, out var hit));
        Assert.Equal(4.5f, hit.Distance, 4);

        box.Enabled = false;
        Assert.False(scene.Physics.Raycast(ray, out _));
    }

    /// <summary>
    /// Compares the world's query with a plain search over all colliders, which serves as the
    /// reference result. The fixed seed repeats the same scene and rays on each run.
    /// </summary>
    [Fact]
    public void The_grid_finds_the_same_nearest_hit_as_testing_every_collider()
    {
        using var scene = new PhysicsScene();
        var random = new RandomSource(7);
        var colliders = new List<Collider>();
        for (var i = 0; i < 300; i++)
        {
            var p = new Vector3(random.Range(-40f, 40f), random.Range(-3f, 3f), random.Range(-40f, 40f));
            colliders.Add(random.Range(0, 3) switch
            {
                0 => Turned(scene.Box("b" + i, p, new Vector3(random.Range(0.2f, 3f), random.Range(0.2f, 3f), random.Range(0.2f, 3f))), random.Range(0f, 360f)),
                1 => scene.Sphere("s" + i, p, random.Range(0.1f, 1.5f)),
                _ => Capsule(scene, p, (CapsuleDirection)random.Range(0, 3)),
            });
        }

        // A wide floor below the other shapes gives downward rays something to hit when they miss
        // the rest.
        colliders.Add(scene.Box("floor", new Vector3(0f, -5f, 0f), new Vector3(100f, 0.5f, 100f)));
        scene.Step();
        for (var i = 0; i < 200; i++)
        {
            var origin = new Vector3(random.Range(-50f, 50f), random.Range(-4f, 8f), random.Range(-50f, 50f));
            var direction = Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-0.5f, 0.2f), random.Range(-1f, 1f)));
            // Casts against each collider's shape on its own, keeps the hits and takes the name at
            // the smallest distance. FirstOrDefault gives null when nothing is hit, which matches
            // the null used for a miss below.
            var expected = colliders
                .Select(c => (c, hit: ShapeRaycast.Cast(c.Shape, origin, direction, 200f, out var d, out _), d))
                .Where(x => x.hit)
                .OrderBy(x => x.d)
                .Select(x => x.c.Name)
                .FirstOrDefault();

            // Uses the same 200 range as the reference and a mask of all layers, so that filtering
            // can't cause a difference.
            var found = scene.Physics.Raycast(new Ray(origin, direction), out var h, 200f, PhysicsApi.AllLayers);

            Assert.Equal(expected, found ? h.Collider.Name : null);
        }
    }

    /// <summary>
    /// Changes the object's scale and leaves the collider's own size alone. Like Turned, it returns
    /// the collider so that a table entry can build and adjust it in one expression.
    /// </summary>
    private static Collider Scaled(Collider c, float scale)
    {
        c.Transform.LocalScale = new Vector3(scale);
        return c;
    }

    private static Collider Turned(Collider c, float yaw)
    {
        c.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return c;
    }

    /// <summary>
    /// Height is the full length, caps included: with radius 0.5 and height 5 the shape reaches 2.5
    /// from its centre along the chosen axis and 0.5 across it.
    /// </summary>
    private static Collider Capsule(PhysicsScene scene, Vector3 position, CapsuleDirection direction)
    {
        var o = scene.World.CreateObject("capsule");
        o.Transform.Position = position;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 5f;
        capsule.Direction = direction;
        return capsule;
    }
}
