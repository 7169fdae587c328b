using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// Draws a mesh with its object's <see cref="Transform.LocalToWorldMatrix"/>, lit by the world's
/// <see cref="RenderSettings"/>. The mesh is either a shared primitive (<see cref="Shape"/>) or any
/// <see cref="Rendering.Mesh"/>; a colour with alpha below 1 is drawn see-through after the opaque ones.
/// </summary>
public sealed class MeshRenderer : Component
{
    private PrimitiveShape _shape;
    private Mesh? _mesh;

    /// <summary>Setting a shape replaces the mesh with that primitive; a custom mesh reads back as <see cref="PrimitiveShape.None"/>.</summary>
    public PrimitiveShape Shape
    {
        get => _shape;
        set
        {
            _shape = value;
            _mesh = PrimitiveMeshes.Get(value);
        }
    }

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _shape = PrimitiveShape.None;
        }
    }

    /// <summary>Multiplies the mesh's vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>0 is fully lit by sun and ambient; 1 shows the colour as it is whatever the light (lava, glow).</summary>
    public float Emission { get; set; }

    /// <summary>Position in <see cref="RenderScene.Renderers"/> while live, else −1.</summary>
    internal int SceneIndex { get; set; } = -1;

    protected override void OnEnable() => RenderScene.Of(World).Add(this);

    protected override void OnDisable() => RenderScene.Of(World).Remove(this);
}
