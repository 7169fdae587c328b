using System.Numerics;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Content;

/// <summary>
/// A named recipe for an object hierarchy with its components and authored values.
/// The root's own pose is readable without building it.
/// </summary>
public sealed class Template
{
    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    public Vector3 Position { get; init; }

    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>Fills the freshly made root (named after the template). Awake runs after it returns.</summary>
    public Action<SceneObject> Build { get; }

    public override string ToString() => Name;
}
