using Brix.Client.Screens.Framework;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social;

/// <summary>How the social screens reach the multiplayer context: none in builds without one, and then they show nothing online.</summary>
public static class SocialLink
{
    public static MultiplayerContext? Multiplayer(Behaviour behaviour)
    {
        var application = behaviour.PresentationContext?.CommonApplication;
        return application != null && application.HasContext<MultiplayerContext>() ? application.GetContext<MultiplayerContext>() : null;
    }

    /// <summary>A component's own requests: a new one drops the answers still pending for the earlier ones.</summary>
    public static BackendRequests? Requests(Behaviour behaviour, ref BackendRequests? requests)
    {
        if (requests == null && Multiplayer(behaviour) is { } multiplayer)
        {
            requests = new BackendRequests(multiplayer.BackendRequestsModel);
        }

        requests?.DestroyRequests();
        return requests;
    }
}
