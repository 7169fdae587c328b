using Hookfall.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>
/// The GPU textures behind the engine's render targets: made on first use, remade when the size changes, and
/// released once no live camera has drawn into them for a frame (a scene that had a preview has gone).
/// </summary>
public sealed class RaylibRenderTargets : IDisposable
{
    private readonly Dictionary<int, (RenderTexture2D Texture, long Frame)> _textures = new();
    private readonly List<int> _stale = new();
    private long _frame;

    /// <summary>Textures held now.</summary>
    public int Count => _textures.Count;

    /// <summary>Starts a frame of drawing into targets.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>The texture of <paramref name="target"/> at its current size, kept for this frame.</summary>
    public RenderTexture2D Get(RenderTarget target)
    {
        if (_textures.TryGetValue(target.Id, out var held))
        {
            var texture = held.Texture;
            if (texture.Texture.Width == target.Width && texture.Texture.Height == target.Height)
            {
                _textures[target.Id] = (texture, _frame);
                return texture;
            }

            Rl.UnloadRenderTexture(texture);
        }

        var made = Rl.LoadRenderTexture(target.Width, target.Height);
        Rl.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        _textures[target.Id] = (made, _frame);
        return made;
    }

    /// <summary>Releases the textures no camera drew into this frame.</summary>
    public void EndFrame()
    {
        _stale.Clear();
        foreach (var (id, held) in _textures)
        {
            if (held.Frame < _frame)
            {
                _stale.Add(id);
            }
        }

        foreach (var id in _stale)
        {
            Rl.UnloadRenderTexture(_textures[id].Texture);
            _textures.Remove(id);
        }
    }

    /// <summary>The texture drawn for <paramref name="target"/> this frame, if any.</summary>
    public bool TryGetDrawn(RenderTarget target, out RenderTexture2D texture)
    {
        var found = _textures.TryGetValue(target.Id, out var held);
        texture = held.Texture;
        return found;
    }

    public void Dispose()
    {
        foreach (var held in _textures.Values)
        {
            Rl.UnloadRenderTexture(held.Texture);
        }

        _textures.Clear();
    }
}
