using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.Events;

/// <summary>The pictures of the events: an event's icon names a backdrop, of which the middle layer is shown.</summary>
public static class EventArt
{
    public static Sprite? Picture(SceneObject owner, string icon)
    {
        var assets = owner.Scene.Host.Assets;
        var address = "backgrounds/" + icon + "/mid";
        return !string.IsNullOrEmpty(icon) && assets.Contains(address) ? assets.Load<Sprite>(address) : null;
    }
}
