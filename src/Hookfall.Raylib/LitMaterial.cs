using Hookfall.Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>The material meshes are drawn with: the lit instanced shader, or raylib's default one if it failed to build.</summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    private Material _material;

    public LitMaterial(Logger log)
    {
        _material = Rl.LoadMaterialDefault();
        if (ShaderLoader.TryLoad(ShaderSources.LitVertex, ShaderSources.LitFragment, "lit mesh", log, out var shader))
        {
            // raylib feeds per-instance matrices to the attribute at the model-matrix slot.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocationAttrib(shader, "instanceTransform");
            _material.Shader = shader;
            IsLit = true;
            Lighting = new LightingUniforms(shader);
        }
    }

    /// <summary>False when drawing falls back to unlit, one draw per object.</summary>
    public bool IsLit { get; }

    public LightingUniforms Lighting { get; }

    public Material Material => _material;

    /// <summary>Tint for unlit fallback draws (the default shader reads the diffuse colour).</summary>
    public void SetFallbackColor(Color color) => _material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;

    public void Dispose()
    {
        if (_material.Maps != null)
        {
            Rl.UnloadMaterial(_material);
            _material = default;
        }
    }
}
