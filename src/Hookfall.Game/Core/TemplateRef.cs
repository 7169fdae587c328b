using Hookfall.Engine.Content;
using Hookfall.Engine.Core;

namespace Hookfall.Game.Core;

/// <summary>
/// A template named in a settings file by its resource path, written <c>{"path": "…"}</c>. An empty path (or a
/// field left out of the file) holds no template.
/// </summary>
public sealed class TemplateRef
{
    public string path = "";

    public bool IsEmpty => string.IsNullOrEmpty(path);

    /// <summary>The template registered under <see cref="path"/> in the running world; none when empty or not registered.</summary>
    public Template? Template => IsEmpty ? null : World.CurrentOrNull?.Resources.Load<Template>(path);

    public override string ToString() => path;
}
