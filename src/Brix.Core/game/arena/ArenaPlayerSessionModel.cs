namespace QuillMoor.Game;

/// <summary>Owns the player's arena records; the online arena player model works on this same object.</summary>
public sealed class ArenaPlayerSessionModel : SessionModel<ArenaPlayersSessionData>
{
    private List<ArenaPlayerSessionData> Players => _sessionData;

    /// <summary>A record of another type leaves an empty list rather than failing the load.</summary>
    public override void Load(ISessionData? sessionData)
    {
        _sessionData = sessionData as ArenaPlayersSessionData ?? new ArenaPlayersSessionData();
        _sessionData.RemoveAll(a => a == null);
    }

    public bool IsJoinedToArena(int arenaId) => Players.Exists(p => p.ArenaId == arenaId);

    public ArenaPlayerSessionData? GetArenaPlayer(int arenaId) => Players.Find(p => p.ArenaId == arenaId);

    /// <summary>Replaces the arena's record (the new one goes to the end of the list).</summary>
    public void SetArenaPlayer(ArenaPlayerSessionData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var index = Players.FindIndex(p => p.ArenaId == record.ArenaId);
        if (index >= 0)
        {
            Players.RemoveAt(index);
        }

        Players.Add(record);
    }

    /// <summary>The division is not stored here: it comes with the next segment answer.</summary>
    public void JoinToArena(int arenaId, int startDivision)
    {
        var existing = GetArenaPlayer(arenaId);
        if (existing != null)
        {
            existing.Inactive = false;
            return;
        }

        Players.Add(new ArenaPlayerSessionData { ArenaId = arenaId });
    }

    public void ClaimChest(int arenaId)
    {
        var record = GetArenaPlayer(arenaId) ?? throw new InvalidOperationException("arena: no player record for arena " + arenaId);
        record.ChestClaimed = true;
    }
}
