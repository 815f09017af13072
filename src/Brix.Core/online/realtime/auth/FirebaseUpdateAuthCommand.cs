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
        var model = (context.GameContext as GameContext)?.GameModels.OfType<FirebaseModel>().FirstOrDefault()
            ?? throw new InvalidOperationException("FirebaseUpdateAuthCommand: the game has no FirebaseModel");
        model.SetData(update.Token, update.Uid);
    }
}
