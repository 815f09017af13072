/*
 * Keeps one arena record at hand in ArenaPlayer while the game side's session model stores it.
 * Init takes over that session model and looks up the first arena's record. Later, ArenaModel
 * passes server records and joins through here, and each goes to the session model first, then to
 * ArenaPlayer.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The player's record of the current arena, kept in the game side's own list of records.</summary>
public sealed class ArenaPlayerModel : QuillModel<MultiplayerContext>
{
    private ArenaPlayerSessionModel _sessionModel = new();

    public ArenaPlayerModel(MultiplayerContext context)
        : base(context)
    {
        context.ModelsContainer.AddInitializable(this);
    }

    public ArenaPlayerSessionData? ArenaPlayer { get; private set; }

    public override void Init()
    {
        base.Init();
        var game = Context.GameContext;
        _sessionModel = game.ArenaPlayerModelReadOnly.GetData();
        // With no arenas loaded this stays null until SetArenaPlayer or JoinToArena fills it.
        ArenaPlayer = game.ArenaModelReadOnly.Arenas.Count > 0 ? _sessionModel.GetArenaPlayer(game.ArenaModelReadOnly.Arenas[0].DefId) : null;
    }

    public bool IsJoinedToArena(int arenaId) => _sessionModel.IsJoinedToArena(arenaId);

    public ArenaPlayerSessionData? GetArenaPlayer(int arenaId) => _sessionModel.GetArenaPlayer(arenaId);

    /// <summary>The server's record replaces the arena's stored one; none changes nothing.</summary>
    public void SetArenaPlayer(ArenaPlayerSessionData? record)
    {
        if (record == null)
        {
            return;
        }

        _sessionModel.SetArenaPlayer(record);
        ArenaPlayer = record;
    }

    public void JoinToArena(int arenaId, int startDivision)
    {
        _sessionModel.JoinToArena(arenaId, startDivision);
        // Read back after the join, so ArenaPlayer is the record the session model now holds.
        ArenaPlayer = _sessionModel.GetArenaPlayer(arenaId);
    }
}
