/*
 * Connects a chat model to the main context, the game and the presentation. User id, name, avatar
 * and files are passed as functions, so the chat gets their values at the time it asks.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Realtime;

namespace Brix.Client.App;

/// <summary>Makes the presentation's chat model over the main context's chat database, the player's credentials and the device file.</summary>
public static class ShellChat
{
    public static ChatsPresentationModel Attach(MainContext main, GameContext game, PresentationContext presentation, FirebaseModel credentials, IRestartGuard guard)
    {
        ArgumentNullException.ThrowIfNull(main);
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(presentation);
        ArgumentNullException.ThrowIfNull(credentials);
        ArgumentNullException.ThrowIfNull(guard);
        // Taken once here, so IsCurrent judges the session this chat was made in, even when asked
        // after a restart.
        var counter = guard.RestartCounter;
        // Without a LocalStore, as in tool presets, LoadFile returns null and SaveFile does
        // nothing.
        var chats = new ChatsPresentationModel(new ChatServices
        {
            Root = main.Realtime.FirebaseRealtimeDB,
            IsCurrent = () => !guard.IsSessionInvalid(counter),
            Uid = () => credentials.Uid,
            MyUserInfo = () => new UserInfo { n = game.PlayerModel.GetName(), a = game.PlayerModel.GetAvatarId() },
            MainEvents = main.EventAggregator,
            LoadFile = name => main.LocalStore?.LoadText(name),
            SaveFile = (name, text) => main.LocalStore?.SaveTxt(name, text),
        }, presentation.EventAggregator);
        ChatsPresentationModel.Attach(presentation, chats);
        return chats;
    }
}
