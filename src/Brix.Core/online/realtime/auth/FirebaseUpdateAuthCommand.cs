using QuillMoor.Game;

namespace QuillMoor.Online.Realtime;

/// <summary>"firebase:update_auth": hands the pushed credentials to the game's <see cref="FirebaseModel"/>.</summary>
public sealed class FirebaseUpdateAuthCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        OnlineLog.Debug("FirebaseUpdateAuthCommand");
        var update = data as FirebaseUpdateAuthCommandData
            ?? throw new InvalidCastException("FirebaseUpdateAuthCommand.Execute wrong data: " + data);
        // A game built without the chat database keeps playing: the credentials are simply not needed.
        if ((context.GameContext as GameContext)?.GameModels.OfType<FirebaseModel>().FirstOrDefault() is not { } model)
        {
            OnlineLog.Warning("FirebaseUpdateAuthCommand: the game has no FirebaseModel; the credentials are dropped");
            return;
        }

        model.SetData(update.Token, update.Uid);
    }
}
