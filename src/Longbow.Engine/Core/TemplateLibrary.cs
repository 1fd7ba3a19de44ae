namespace Longbow.Engine;

/// <summary>Object templates by name, built once on first use and copied with <see cref="World.Instantiate(GameObject)"/>.</summary>
public sealed class TemplateLibrary
{
    readonly World _world;
    readonly Dictionary<string, Action<GameObject>> _builders = new();
    readonly Dictionary<string, GameObject> _built = new();

    internal TemplateLibrary(World world) => _world = world;

    /// <summary>Registers a template; <paramref name="build"/> fills the root object it is given.</summary>
    public void Define(string name, Action<GameObject> build)
    {
        _builders[name] = build;
        _built.Remove(name);
    }

    public bool Has(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>The templates built so far (those some scene has asked for).</summary>
    public IEnumerable<GameObject> Built => _built.Values;

    public GameObject Get(string name)
    {
        if (_built.TryGetValue(name, out var go)) return go;
        if (!_builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"No template named \"{name}\"");
        go = _world.CreateAsset(name);
        _built[name] = go;
        build(go);
        // The copying code for its kinds of component is made now, while the scene loads, not at the first shot.
        FieldCopier.Prepare(go);
        return go;
    }

    public GameObject? TryGet(string name) => Has(name) ? Get(name) : null;
}
