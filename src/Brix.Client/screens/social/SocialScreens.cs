/*
 * Registers a scene builder with the host for each social popup, under the popup's id, with the
 * one kit captured by all the builders; the icon templates and the VIP levels screen are handed
 * the host to register themselves.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Hosting;

namespace Brix.Client.Screens.Social;

/// <summary>Registers the social popups' scenes once each.</summary>
public static class SocialScreens
{
    public static void Register(EngineHost host, ScreenKit kit)
    {
        Add(host, Popup.Friends.Id, scene => FriendsScreen.Build(scene, kit));
        Add(host, Popup.AddFriend.Id, scene => AddFriendScreen.Build(scene, kit));
        Add(host, Popup.PlayerDetail.Id, scene => PlayerDetailBehaviour.Build(scene, kit));
        Add(host, Popup.PlayerProfile.Id, scene => PlayerProfileScreen.Build(scene, kit));
        Add(host, Popup.Mails.Id, scene => MailsScreen.Build(scene, kit));
        Add(host, Popup.WriteMail.Id, scene => WriteMailScreen.Build(scene, kit));
        Add(host, Popup.ConfirmDeleteMail.Id, scene => ConfirmDeleteMailBehaviour.Build(scene, kit));
        Add(host, Popup.UnsentMail.Id, scene => UnsentMailBehaviour.Build(scene, kit));
        PlayerIconTemplates.Register(host, kit);
        // The own VIP badge opens the VIP levels.
        Shop.Vip.VIPInfoScreen.Register(host, () => kit);
    }

    private static void Add(EngineHost host, string name, Action<Brix.Engine.Core.Scene> build)
    {
        // A name the host already holds keeps its first builder, so on a repeated Register call
        // the new builder, and the kit it captured, are dropped here.
        if (!host.Scenes.IsRegistered(name))
        {
            host.Scenes.Register(name, build);
        }
    }
}
