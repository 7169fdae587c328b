namespace Hookfall.Engine.Core;

/// <summary>
/// A world's objects by name, each name's in creation order, so a lookup by name visits only the objects of that name
/// instead of every object of the world (a busy level holds thousands; some look the player up at every throw).
/// </summary>
internal sealed class NameIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);

    /// <summary>The objects named <paramref name="name"/>, oldest first, or none.</summary>
    public List<SceneObject>? Named(string name) => _byName.GetValueOrDefault(name);

    public void Add(SceneObject o)
    {
        if (!_byName.TryGetValue(o.Name, out var list))
        {
            list = new List<SceneObject>(1);
            _byName.Add(o.Name, list);
        }

        // Objects arrive in creation order; only a renamed one may have to go in before younger namesakes.
        var at = list.Count;
        while (at > 0 && list[at - 1].Serial > o.Serial)
        {
            at--;
        }

        list.Insert(at, o);
    }

    public void Remove(SceneObject o, string name)
    {
        if (_byName.TryGetValue(name, out var list))
        {
            list.Remove(o);
        }
    }
}
