namespace Brix.Client.Screens.Framework;

/// <summary>
/// Living elements by scene and name. The first element of an address keeps it; removing an element removes
/// its own entry only, so destroying a duplicate never drops the live one.
/// </summary>
public sealed class ElementRegistry<T>
    where T : class
{
    // One registry per engine world: the game has one, tests run several one after another.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Brix.Engine.Hosting.EngineHost, ElementRegistry<T>> ByHost = new();

    private readonly Dictionary<string, Dictionary<string, T>> _elements = new(StringComparer.Ordinal);

    /// <summary>The registry of the host, or of the thread's current host.</summary>
    public static ElementRegistry<T>? Of(Brix.Engine.Hosting.EngineHost? host) => host == null ? null : ByHost.GetValue(host, _ => new ElementRegistry<T>());

    /// <summary>False when the address is taken by another element.</summary>
    public bool Register(ElementAddress address, T element)
    {
        if (!_elements.TryGetValue(address.Scene, out var scene))
        {
            scene = new Dictionary<string, T>(StringComparer.Ordinal);
            _elements.Add(address.Scene, scene);
        }

        return scene.TryAdd(address.Name, element) || scene[address.Name] == element;
    }

    public void Unregister(ElementAddress address, T element)
    {
        if (_elements.TryGetValue(address.Scene, out var scene) && scene.TryGetValue(address.Name, out var stored) && stored == element)
        {
            scene.Remove(address.Name);
        }
    }

    public T? Get(string scene, string name) =>
        _elements.TryGetValue(scene, out var elements) ? elements.GetValueOrDefault(name) : null;
}
