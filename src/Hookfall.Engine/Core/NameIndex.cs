namespace Hookfall.Engine.Core;

/// <summary>
/// A world's objects by name, each name's in creation order, so a lookup by name visits only the objects of that name
/// instead of every object of the world (a busy level holds thousands; some look the player up at every throw).
/// </summary>
internal sealed class NameIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<List<SceneObject>> _touched = new();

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

    /// <summary>
    /// Drops the destroyed objects of a batch: each name's list is swept once, so a scene of thousands of namesakes
    /// (every enemy's "Cone") goes in one pass per name instead of one search per object.
    /// </summary>
    public void RemoveDestroyed(List<SceneObject> batch)
    {
        foreach (var o in batch)
        {
            if (_byName.TryGetValue(o.Name, out var list))
            {
                _touched.Add(list);
            }
        }

        foreach (var list in _touched)
        {
            list.RemoveAll(static o => o.Destroyed);
        }

        _touched.Clear();
    }
}
