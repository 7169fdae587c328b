/*
 * Runs a GameHost on an empty scene so that UI tests can build elements, move a pointer and
 * inspect painting. The constructor adds the main canvas and runs one frame; tests then add
 * elements, drive the pointer and read the events or the recorded paint calls. Press, DragTo and
 * Release each run one frame after changing the pointer, so the interface has had a frame to
 * respond when they return. The fixture owns the host, so callers must dispose it.
 */
using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Engine.Hosting;
using Hookfall.Engine.UI;

namespace Hookfall.Engine.Tests.UI;

/// <summary>A headless host with one scaled canvas (reference 1080 × 1920) and helpers to build and poke an interface.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(float width = 540, float height = 960, float match = 0f)
    {
        Host = new GameHost(w => w.Scenes.Register("Empty", _ => { }), "Empty", new RunOptions { WindowSize = new Vector2(width, height) });
        Canvas = AddCanvas("Canvas", 0, match);
        Host.RunFrames(1);
    }

    public GameHost Host { get; }

    public World World => Host.World;

    public Canvas Canvas { get; }

    public RectTransform Root => Canvas.RectTransform;

    public UiEventSystem Events => World.GetSystem<UiEventSystem>()!;

    public Canvas AddCanvas(string name, int sortOrder, float match = 0f)
    {
        var o = World.CreateObject(name);
        var canvas = o.AddComponent<Canvas>();
        o.AddComponent<CanvasScaler>().MatchWidthOrHeight = match;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A centred-anchor element at an anchored position (reference units, y up) with a size.</summary>
    public static RectTransform AddRect(RectTransform parent, string name, Vector2 position, Vector2 size)
    {
        var rect = parent.CreateChild(name);
        // A new child has both anchors at one point, so the parent's size adds nothing and
        // SizeDelta is the full size.
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image AddImage(RectTransform parent, string name, Vector2 position, Vector2 size) =>
        AddRect(parent, name, position, size).SceneObject.AddComponent<Image>();

    public void Tap(Vector2 at, Vector2? releaseAt = null)
    {
        Press(at);
        // The move to the release point gets a frame of its own, so the pressed target sees a drag
        // before the up.
        if (releaseAt is { } to)
        {
            DragTo(to);
        }

        Release();
    }

    public void Press(Vector2 at)
    {
        Host.Pointer.Press(at.X, at.Y);
        Host.RunFrames(1);
    }

    public void DragTo(Vector2 to)
    {
        Host.Pointer.Drag(to.X, to.Y);
        Host.RunFrames(1);
    }

    public void Release()
    {
        Host.Pointer.Release();
        Host.RunFrames(1);
    }

    public RecordingPainter Paint()
    {
        // A fresh painter for each call keeps recordings apart. No frame runs here, so changes
        // made since the last frame are painted as they stand.
        var painter = new RecordingPainter();
        UiRenderer.Paint(World, painter);
        return painter;
    }

    public void Dispose() => Host.Dispose();
}
