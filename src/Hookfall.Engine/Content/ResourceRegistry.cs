namespace Hookfall.Engine.Content;

/// <summary>Resources by path: templates, settings assets and text assets. Factories run once, on first load.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);

    public void Register(string path, object asset) => _loaded[path] = asset;

    public void Register(string path, Func<object?> factory)
    {
        _loaded.Remove(path);
        _factories[path] = factory;
    }

    public void Register(Template template) => Register(template.Name, template);

    public bool Contains(string path) => _loaded.ContainsKey(path) || _factories.ContainsKey(path);

    /// <summary>The resource at <paramref name="path"/> when it exists and is a <typeparamref name="T"/>; otherwise none.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (_loaded.TryGetValue(path, out var asset))
        {
            return asset as T;
        }

        if (_factories.TryGetValue(path, out var factory))
        {
            var made = factory();
            if (made is null)
            {
                return null;
            }

            _loaded[path] = made;
            return made as T;
        }

        return null;
    }
}
