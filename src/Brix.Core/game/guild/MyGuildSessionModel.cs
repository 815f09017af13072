namespace QuillMoor.Game;

/// <summary>Owns the "guild" record; a missing or foreign record gives a fresh one (no guild).</summary>
public sealed class MyGuildSessionModel : SessionModel<MyGuildSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = Normalised(sessionData as MyGuildSessionData);

    // Older or partial records may leave parts out; every reader expects all three present.
    private static MyGuildSessionData Normalised(MyGuildSessionData? data)
    {
        data ??= new MyGuildSessionData();
        data.Guild ??= new GuildSessionData();
        data.Guild.Emblem ??= new GuildEmblemData();
        data.Member ??= new GuildMemberSessionData();
        data.Dungeon ??= new GuildDungeonSessionData();
        return data;
    }
}
