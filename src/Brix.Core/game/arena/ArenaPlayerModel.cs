namespace QuillMoor.Game;

/// <summary>The player's arena records under "arena_players"; the online side writes the server's records here too.</summary>
public sealed class ArenaPlayerModel : GameModel, IArenaPlayerModel
{
    public const string Key = "arena_players";

    private readonly ArenaPlayerSessionModel _sessionModel = new();

    public ArenaPlayerModel(GameContext context)
        : base(context)
    {
        _sessionModel.Reset();
        RegisterState(new KeyedEnvelope<ArenaPlayersSessionData>(Key), _sessionModel);
    }

    public ArenaPlayerSessionModel GetData() => _sessionModel;

    public void ClaimChest(int arenaId) => _sessionModel.ClaimChest(arenaId);
}
