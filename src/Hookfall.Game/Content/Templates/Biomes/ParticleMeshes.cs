using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Effects;
using Hookfall.Engine.Rendering;

namespace Hookfall.Game.Content.Templates.Biomes;

/// <summary>
/// Draws the live particles of the object's particle system as small meshes (the window draws meshes, not
/// particles): a fixed pool of children, each following one particle's position, size and colour.
/// </summary>
public sealed class ParticleMeshes : Behaviour
{
    private MeshRenderer[] _pool = [];
    private ParticleSystem? _system;

    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Sphere;

    public float Emission { get; set; }

    protected override void Start() => Prepare();

    /// <summary>Builds the pool of meshes once, so something kept hidden until its first use need not build it then.</summary>
    public void Prepare()
    {
        if (_system is not null)
        {
            return;
        }

        _system = GetComponent<ParticleSystem>();
        if (_system is null)
        {
            return;
        }

        _pool = new MeshRenderer[_system.MaxParticles];
        for (var i = 0; i < _pool.Length; i++)
        {
            var mote = World.CreateObject("Mote", Transform);
            var r = mote.AddComponent<MeshRenderer>();
            r.Shape = Shape;
            r.Emission = Emission;
            mote.SetActive(false);
            _pool[i] = r;
        }
    }

    protected override void LateUpdate()
    {
        if (_system is null)
        {
            return;
        }

        var particles = _system.Particles;
        for (var i = 0; i < _pool.Length; i++)
        {
            var mote = _pool[i];
            if (i >= particles.Length)
            {
                if (mote.SceneObject.ActiveSelf)
                {
                    mote.SceneObject.SetActive(false);
                }

                continue;
            }

            ref readonly var p = ref particles[i];
            mote.SceneObject.SetActive(true);
            mote.Transform.Position = _system.WorldPosition(p);
            mote.Transform.LocalScale = new Vector3(p.Size);
            mote.Color = p.Color;
        }
    }
}
