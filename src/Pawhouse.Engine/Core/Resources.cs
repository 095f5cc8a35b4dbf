namespace Pawhouse.Engine;

/// <summary>Sprites, materials, clips and prefabs registered by path and loaded by path.</summary>
public sealed class Resources
{
    private readonly Dictionary<string, object> _items = new(StringComparer.Ordinal);

    public void Register(string path, object item) => _items[path] = item;

    public T? Load<T>(string path) where T : class => _items.TryGetValue(path, out var item) ? item as T : null;

    public bool Contains(string path) => _items.ContainsKey(path);

    public IEnumerable<string> Paths => _items.Keys;
}
