using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

/// <summary>An element the tutorial and screens address by scene and name, kept in one registry while it lives.</summary>
public class VisualElement : Behaviour
{
    protected string _name = "";
    protected string _scene = "";
    [NotCopied]
    private ElementAddress? _registeredAddress;

    /// <summary>An explicit address "scene:name" that replaces the object's own scene and name.</summary>
    public string? TutorialID { get; set; }

    public string ElementName => _name;

    public string ElementScene => _scene;

    /// <summary>The living element at the address in the current engine world, or null.</summary>
    public static VisualElement? Get(string scene, string name) => ElementRegistry<VisualElement>.Of(Brix.Engine.Hosting.EngineHost.Current)?.Get(scene, name);

    /// <summary>The element's current address (its id's, else its object's).</summary>
    public ElementAddress Address => ElementAddress.Of(TutorialID, Owner.Scene.Name, Owner.Name);

    public static void Register(VisualElement element)
    {
        var address = element.Address;
        element._registeredAddress = address;
        if (!ElementRegistry<VisualElement>.Of(element.Host)!.Register(address, element) && element.PresentationContext?.Settings.ReportsDuplicates == true)
        {
            Log.Debug("Duplicate VisualElement detected: " + address.Name + " in: " + address.Scene);
        }
    }

    /// <summary>Removes the element's own entry; a duplicate's removal leaves the live element registered.</summary>
    public static void Unregister(VisualElement element)
    {
        if (element._registeredAddress is { } address)
        {
            ElementRegistry<VisualElement>.Of(element.Host)!.Unregister(address, element);
            element._registeredAddress = null;
        }
    }

    /// <summary>Renames the element and its object; with an id the address stays the id's.</summary>
    public virtual void Rename(string name)
    {
        var old = _name;
        Unregister(this);
        Owner.Name = name;
        _name = TutorialID is { Length: > 0 } ? Address.Name : name;
        Register(this);
        EventAggregator?.Trigger(new VisualElementRenamedEvent(old, _name, _scene));
    }

    protected override void Init()
    {
        base.Init();
        var address = Address;
        _name = address.Name;
        _scene = address.Scene;
        Register(this);
        EventAggregator?.Trigger(new VisualElementCreatedEvent(_name, _scene, TutorialID));
    }

    protected override void OnDestroyHook()
    {
        base.OnDestroyHook();
        Unregister(this);
    }

    internal static SceneObject? FindObject(string scene, string name) => Get(scene, name)?.Owner;
}
