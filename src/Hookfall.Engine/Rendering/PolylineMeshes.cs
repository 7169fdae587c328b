using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Rendering;

/// <summary>
/// Turns every live <see cref="PolylineRenderer"/> into a flat ribbon mesh that faces the main camera, so the
/// backend draws ropes and aim lines like any other mesh. Each line gets a companion object at the world origin
/// that carries its mesh; the companion follows the line's live state and is destroyed with it.
/// </summary>
public sealed class PolylineMeshes : IWorldSystem
{
    private readonly List<Entry> _entries = new();
    private readonly MeshBuilder _builder = new();

    public FramePhase Phase => FramePhase.EndOfFrame;

    public int Count => _entries.Count;

    /// <summary>Ropes read better slightly self-lit; the sun still shades them a little.</summary>
    public float Emission { get; set; } = 0.45f;

    public void Tick(World world, float deltaTime)
    {
        var camera = Camera.Main(world);
        var eye = camera?.Transform.Position ?? new Vector3(0, 10, -20);
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (!entry.Line.IsAlive() || !entry.Holder.IsAlive())
            {
                // A scene change takes the holder with it; a line that survived gets a new one.
                world.Destroy(entry.Holder);
                _entries.RemoveAt(i);
                if (entry.Line.IsAlive() && entry.Line.IsActiveAndEnabled)
                {
                    Track(entry.Line);
                }

                continue;
            }

            var live = entry.Line.IsActiveAndEnabled && entry.Line.PositionCount >= 2;
            if (entry.Holder.ActiveSelf != live)
            {
                entry.Holder.SetActive(live);
            }

            // Rebuild only when the points, the line's own pose (for local points) or the view have moved.
            var pose = entry.Line.UseWorldSpace ? 0 : entry.Line.Transform.Version;
            if (live && (entry.Built != (entry.Line.Version, pose) || entry.Eye != eye))
            {
                Rebuild(entry, eye);
                entry.Built = (entry.Line.Version, pose);
                entry.Eye = eye;
            }
        }
    }

    internal void Track(PolylineRenderer line)
    {
        foreach (var e in _entries)
        {
            if (e.Line == line)
            {
                return;
            }
        }

        var holder = line.World.CreateObject("[Line] " + line.Name);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh("Line " + line.Name);
        renderer.Emission = Emission;
        holder.SetActive(false);
        _entries.Add(new Entry(line, holder, renderer));
    }

    private void Rebuild(Entry entry, Vector3 eye)
    {
        var line = entry.Line;
        var count = line.PositionCount;
        _builder.Clear();
        var segments = line.Loop ? count : count - 1;
        for (var s = 0; s < segments; s++)
        {
            var a = line.GetWorldPosition(s);
            var b = line.GetWorldPosition((s + 1) % count);
            var t0 = count <= 1 ? 0f : s / (float)(count - 1);
            var t1 = count <= 1 ? 1f : Math.Min(1f, (s + 1) / (float)(count - 1));
            var side0 = Side(a, b, eye) * (line.WidthAt(t0) * 0.5f);
            var side1 = Side(a, b, eye) * (line.WidthAt(t1) * 0.5f);
            var c0 = line.ColorAt(t0);
            var c1 = line.ColorAt(t1);
            // Both windings, so the ribbon shows whichever way the camera culls.
            _builder.AddTriangle(a - side0, a + side0, b + side1, c0);
            _builder.AddTriangle(a - side0, b + side1, b - side1, c1);
            _builder.AddTriangle(a + side0, a - side0, b + side1, c0);
            _builder.AddTriangle(b + side1, a - side0, b - side1, c1);
        }

        _builder.WriteTo(entry.Renderer.Mesh!);
        entry.Renderer.Color = Color.White;
    }

    private static Vector3 Side(Vector3 a, Vector3 b, Vector3 eye)
    {
        var along = b - a;
        var toEye = eye - ((a + b) * 0.5f);
        var side = Vector3.Cross(along, toEye);
        if (side.LengthSquared() < 1e-10f)
        {
            side = Vector3.Cross(along, Vector3.UnitY);
        }

        return side.LengthSquared() < 1e-10f ? Vector3.UnitX : Vector3.Normalize(side);
    }

    private sealed record Entry(PolylineRenderer Line, SceneObject Holder, MeshRenderer Renderer)
    {
        public (int Points, int Pose) Built { get; set; } = (-1, -1);

        public Vector3 Eye { get; set; } = new(float.NaN);
    }
}
