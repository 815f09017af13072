/*
 * Applies show and hide events at once to an object that can be found, and otherwise stores the
 * wanted visibility by scene and name. The element's created event looks the entry up and sets its
 * object active or inactive. Renames carry the entry along to the new name, and other code can
 * store one directly through the public method.
 */
using Brix.Core.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>Shows and hides elements on request; a request for an element not created yet is remembered and applied on creation.</summary>
public sealed class VisibilityModel : QuillModel<PresentationContext>
{
    private readonly Dictionary<string, Dictionary<string, VisiblityMemory>> _visibilityStatuses = new(StringComparer.Ordinal);

    public VisibilityModel(PresentationContext context)
        : base(context)
    {
        var events = context.EventAggregator;
        events.Register<ShowElementRequestedEvent>(e => OnRequested(e.Scene, e.Name, true), HandlerPriority.Normal);
        events.Register<HideElementRequestedEvent>(e => OnRequested(e.Scene, e.Name, false), HandlerPriority.Normal);
        events.Register<VisualElementCreatedEvent>(OnVisualElementCreated, HandlerPriority.Normal);
        events.Register<VisualElementRenamedEvent>(OnVisualElementRenamed, HandlerPriority.Normal);
    }

    public VisiblityMemory? GetMemory(string scene, string name) =>
        _visibilityStatuses.TryGetValue(scene, out var map) ? map.GetValueOrDefault(name) : null;

    public void Remember(bool visible, string name, string scene)
    {
        if (!_visibilityStatuses.TryGetValue(scene, out var map))
        {
            map = new Dictionary<string, VisiblityMemory>(StringComparer.Ordinal);
            _visibilityStatuses.Add(scene, map);
        }

        // Replaces an earlier entry: a hide followed by a show before the element exists leaves
        // just the show.
        map[name] = new VisiblityMemory(visible, name, scene);
    }

    private void OnRequested(string scene, string name, bool visible)
    {
        var found = Find.FindAnything(scene, name, Context.Host.Engine);
        if (found != null)
        {
            found.SetActive(visible);
        }
        else
        {
            Remember(visible, name, scene);
        }
    }

    private void OnVisualElementCreated(VisualElementCreatedEvent e)
    {
        // VisualElement registers itself before it triggers this event, so the lookup already
        // finds it. For a duplicate address it returns the element registered first.
        if (GetMemory(e.Scene, e.Name) is { } memory && VisualElement.Get(e.Scene, e.Name) is { } element)
        {
            // The entry is kept, so an element created again at this address gets the same
            // visibility.
            element.Owner.SetActive(memory.IsVisible);
        }
    }

    private void OnVisualElementRenamed(VisualElementRenamedEvent e)
    {
        // Without an entry for the old name there is nothing to move.
        if (_visibilityStatuses.TryGetValue(e.Scene, out var map) && map.Remove(e.OldName, out var memory))
        {
            map[e.NewName] = memory with { Name = e.NewName };
        }
    }
}

public sealed record VisiblityMemory(bool IsVisible, string Name, string Scene);
