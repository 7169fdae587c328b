using Hookfall.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>The GPU textures behind the engine's render targets: made on first use, remade when the size changes.</summary>
public sealed class RaylibRenderTargets : IDisposable
{
    private readonly Dictionary<int, RenderTexture2D> _textures = new();

    /// <summary>The texture of <paramref name="target"/> at its current size.</summary>
    public RenderTexture2D Get(RenderTarget target)
    {
        if (_textures.TryGetValue(target.Id, out var texture))
        {
            if (texture.Texture.Width == target.Width && texture.Texture.Height == target.Height)
            {
                return texture;
            }

            Rl.UnloadRenderTexture(texture);
        }

        texture = Rl.LoadRenderTexture(target.Width, target.Height);
        Rl.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        _textures[target.Id] = texture;
        return texture;
    }

    /// <summary>The texture already drawn for <paramref name="target"/>, if any.</summary>
    public bool TryGetDrawn(RenderTarget target, out RenderTexture2D texture) => _textures.TryGetValue(target.Id, out texture);

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            Rl.UnloadRenderTexture(texture);
        }

        _textures.Clear();
    }
}
