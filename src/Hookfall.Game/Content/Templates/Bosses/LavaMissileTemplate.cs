/*
 * Builds the missile as three visual children, a particle burst and a trigger on the root. The
 * clips in LavaMissilePoses find the children by name and rewrite their scale, and the rock's
 * position, from the time in state. The same settings size the trigger and time the flight, so
 * what the player sees and what the missile's component works with stay in step.
 */
using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Effects;
using Hookfall.Engine.Physics;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Bosses.Lava;
using Hookfall.Game.Content.Templates.Biomes;
using Hookfall.Game.Core;
using System.Numerics;
using static Hookfall.Game.Content.Templates.Bosses.LavaBossTemplate;

namespace Hookfall.Game.Content.Templates.Bosses;

/// <summary>
/// A missile of the lava boss, placed at its target 2.2 below the deck's surface: a glowing ring on the deck, a
/// fireball that comes down on it, and the burst whose trigger hurts the player standing in it.
/// </summary>
public static class LavaMissileTemplate
{
    public const string Name = "LavaBossMissile";
    /// <summary>
    /// These names are the lookup keys of the pose clips, which silently skip a child they can't
    /// find, so creation and clips must share the constants.
    /// </summary>
    public const string Mark = "Mark";
    public const string Rock = "Rock";
    public const string Blast = "Blast";

    public static Template Create(LavaBossSettings.Missile m)
    {
        // Made once per template, outside the build callback, so the missiles built from it share
        // one controller.
        var controller = LavaBossAnimations.Missile(m);
        return new Template(Name, root =>
        {
            var deck = LavaMissilePoses.DeckY;
            var mark = root.CreateChild(Mark);
            mark.Transform.LocalPosition = new Vector3(0f, deck + 0.03f, 0f);
            // One unit wide, because the clips set the mark's scale to a diameter: with a radius
            // of 1 it starts near 3.2 and closes to about 2.
            PropArt.Part(mark, PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1f, 0.01f, 1f), new Color(1f, 0.35f, 0.08f, 0.55f), emission: 1f);
            PropArt.Part(mark, PrimitiveShape.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(0.35f, 0.01f, 0.35f), MagmaHot, emission: 1f);

            // Needs no position here: the flight clip moves it from (0, 17.32, 20) down to (0,
            // 2.32, 0).
            var rock = root.CreateChild(Rock);
            PropArt.Part(rock, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1f), Magma, emission: 1f);
            PropArt.Part(rock, PrimitiveShape.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(0.8f), RockDark, new Vector3(30f, 20f, 0f));
            PropArt.Part(rock, PrimitiveShape.Cone, new Vector3(0f, 0.9f, 1.1f), new Vector3(0.7f, 2f, 0.7f), new Color(1f, 0.55f, 0.15f, 0.6f), new Vector3(-50f, 0f, 0f), 1f);

            // Held at a scale of 0.001 in flight; the burst then swells it from 1 to 2.4 times the
            // radius, and the smoke shrinks it from there.
            var blast = root.CreateChild(Blast);
            blast.Transform.LocalPosition = new Vector3(0f, deck + 0.2f, 0f);
            PropArt.Part(blast, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(1f, 0.8f, 1f), new Color(1f, 0.45f, 0.1f, 0.8f), emission: 1f);
            PropArt.Part(blast, PrimitiveShape.Sphere, new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.65f, 0.7f), MagmaHot, emission: 1f);
            PropArt.Part(blast, PrimitiveShape.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.4f, 0.4f, 0.4f), White, emission: 1f);
            PropArt.Part(blast, PrimitiveShape.Cone, new Vector3(0f, 0.7f, 0f), new Vector3(0.5f, 1.1f, 0.5f), new Color(1f, 0.7f, 0.2f, 0.7f), emission: 1f);

            var sparks = root.CreateChild("Sparks");
            sparks.Transform.LocalPosition = new Vector3(0f, deck + 0.3f, 0f);
            var ps = sparks.AddComponent<ParticleSystem>();
            ps.Loop = false;
            ps.PlayOnAwake = false;
            ps.Duration = 0.6f;
            // No steady emission: the sparks come from the single burst of 24, which MaxParticles
            // must be able to hold.
            ps.EmissionRate = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 24));
            ps.StartLifetime = new ParticleRange(0.4f, 0.8f);
            ps.StartSpeed = new ParticleRange(3f, 6f);
            ps.StartSize = new ParticleRange(0.15f, 0.3f);
            ps.StartColor = MagmaHot;
            ps.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
            ps.GravityModifier = 0.6f;
            ps.Shape = ParticleShape.Sphere;
            ps.Radius = 0.3f;
            ps.MaxParticles = 24;
            sparks.AddComponent<ParticleMeshes>().Emission = 1f;

            root.Layer = GameLayers.BossThreat;
            var burst = root.AddComponent<SphereCollider>();
            burst.IsTrigger = true;
            burst.Radius = m.radius;
            // The centre sits 0.5 above the deck, so the reach at deck level is a little under the
            // radius: 1.3 gives 1.2.
            burst.Center = new Vector3(0f, deck + 0.5f, 0f);
            root.AddComponent<Animator>().Controller = controller;
            var missile = root.AddComponent<DestroyMissleAfterAnim>();
            missile._burst = burst;
            missile._sparks = ps;
            // The flight clip divides by this same value, so the component's flight time matches
            // the fireball's landing.
            missile._flightSeconds = m.flightSeconds;
            missile._radius = m.radius;
        });
    }
}
