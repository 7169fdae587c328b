using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Raylib_cs;
using Color = Hookfall.Engine.Core.Color;
using Rl = Raylib_cs.Raylib;

namespace Hookfall.Raylib;

/// <summary>
/// <see cref="IPainter2D"/> on raylib's batch, in window pixels. Shapes come from <see cref="ShapeTessellator"/>
/// (anti-aliased edges without multisampling), text from the <see cref="FontAtlas"/>. Call between
/// <see cref="Begin"/> and <see cref="End"/>, on the window's thread.
/// </summary>
public sealed class RaylibPainter2D : IPainter2D
{
    private readonly ShapeTessellator _shapes = new();
    private readonly List<Rect> _clips = new();
    private readonly RaylibRenderTargets? _targets;
    private int _width;
    private int _height;
    private bool _painting;

    public RaylibPainter2D(FontAtlas font, RaylibRenderTargets? targets = null)
    {
        Font = font;
        _targets = targets;
    }

    public FontAtlas Font { get; }

    /// <summary>Starts a 2D pass over the whole window.</summary>
    public void Begin(int width, int height)
    {
        _width = width;
        _height = height;
        _clips.Clear();
        Rlgl.DrawRenderBatchActive();
        // Shapes come in either winding; nothing in 2D should be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        _painting = true;
    }

    public void End()
    {
        if (!_painting)
        {
            return;
        }

        Font.EndText();
        if (_clips.Count > 0)
        {
            _clips.Clear();
            Rl.EndScissorMode();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _painting = false;
    }

    /// <summary>
    /// Draws a shape and a letter once where nothing shows, so the graphics driver builds the 2D and text shaders'
    /// programs now (the software rasterizer takes tens of milliseconds for each) instead of in the middle of the
    /// first animation that shows text.
    /// </summary>
    public void WarmUp()
    {
        Begin(RaylibWindow.Width, RaylibWindow.Height);
        var white = new Color(1f, 1f, 1f, 1f);
        FillRect(new Rect(-64f, -64f, 16f, 16f), white);
        DrawText("H", new Vector2(-128f, -128f), 32f, white);
        End();
    }

    public Vector2 MeasureText(string text, float fontSize) => Font.MeasureText(text, fontSize);

    public float CharAdvance(char c, float fontSize) => Font.CharAdvance(c, fontSize);

    public void FillRect(Rect rect, Color color) => FillGradientRect(rect, 0f, color, color);

    public void FillRoundedRect(Rect rect, float radius, Color color) => FillGradientRect(rect, radius, color, color);

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color)
    {
        _shapes.Clear();
        _shapes.StrokeRoundedRect(rect, radius, thickness, color);
        Submit();
    }

    public void FillGradientRect(Rect rect, float radius, Color top, Color bottom)
    {
        _shapes.Clear();
        _shapes.FillRoundedRect(rect, radius, top, bottom);
        Submit();
    }

    public void FillCircle(Vector2 centre, float radius, Color color)
    {
        _shapes.Clear();
        _shapes.FillCircle(centre, radius, color);
        Submit();
    }

    public void FillSector(Vector2 centre, float radius, float startDegrees, float endDegrees, Color color)
    {
        _shapes.Clear();
        _shapes.FillSector(centre, radius, startDegrees, endDegrees, color);
        Submit();
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        _shapes.Clear();
        _shapes.FillTriangle(a, b, c, color);
        Submit();
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color)
    {
        _shapes.Clear();
        _shapes.Line(from, to, thickness, color);
        Submit();
    }

    public void DrawText(string text, Vector2 position, float fontSize, Color color)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f || color.A <= 0f)
        {
            return;
        }

        Font.BeginText();
        Font.Draw(text, position, fontSize, color);
    }

    public void DrawRenderTarget(RenderTarget target, Rect rect, Color tint)
    {
        if (_targets is null || !_targets.TryGetDrawn(target, out var texture) || tint.A <= 0f)
        {
            return;
        }

        Font.EndText();
        var texture2D = texture.Texture;
        // A render texture is stored bottom up: read it with a negative height to stand it upright.
        var source = new Rectangle(0f, 0f, texture2D.Width, -texture2D.Height);
        Rl.DrawTexturePro(texture2D, source, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), System.Numerics.Vector2.Zero, 0f, tint.ToRaylib());
    }

    public void PushClip(Rect rect)
    {
        if (_clips.Count > 0)
        {
            var outer = _clips[^1];
            var x0 = MathF.Max(rect.X, outer.X);
            var y0 = MathF.Max(rect.Y, outer.Y);
            var x1 = MathF.Min(rect.XMax, outer.XMax);
            var y1 = MathF.Min(rect.YMax, outer.YMax);
            rect = new Rect(x0, y0, MathF.Max(x1 - x0, 0f), MathF.Max(y1 - y0, 0f));
        }

        _clips.Add(rect);
        ApplyClip(rect);
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        _clips.RemoveAt(_clips.Count - 1);
        if (_clips.Count == 0)
        {
            Rl.EndScissorMode();
        }
        else
        {
            ApplyClip(_clips[^1]);
        }
    }

    private static void ApplyClip(Rect r)
    {
        // BeginScissorMode flushes what was queued under the previous clip.
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.XMax);
        var y1 = (int)MathF.Ceiling(r.YMax);
        Rl.BeginScissorMode(x0, y0, Math.Max(x1 - x0, 0), Math.Max(y1 - y0, 0));
    }

    private void Submit()
    {
        var vertices = _shapes.Vertices;
        if (vertices.Length == 0)
        {
            return;
        }

        Font.EndText();
        // Feed the batch in chunks it can always take, whole quads at a time; the colour is sent only when it changes.
        const int chunk = 4 * 512;
        for (var start = 0; start < vertices.Length; start += chunk)
        {
            var count = Math.Min(chunk, vertices.Length - start);
            Rlgl.CheckRenderBatchLimit(count);
            Rlgl.Begin(DrawMode.Quads);
            // Wider than any packed colour, so the first vertex always sets it (white packs to −1).
            var last = long.MinValue;
            for (var i = start; i < start + count; i++)
            {
                var v = vertices[i];
                long rgba = v.R | ((uint)v.G << 8) | ((uint)v.B << 16) | ((uint)v.A << 24);
                if (rgba != last)
                {
                    Rlgl.Color4ub(v.R, v.G, v.B, v.A);
                    last = rgba;
                }

                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }

            Rlgl.End();
        }
    }
}
