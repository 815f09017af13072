/*
 * Sends a guild boss attack to the server and computes it again with GuildDungeonFight, requiring
 * the same damage and outcome. Both sides get the same definitions row, seed and earlier guild
 * damage; the player team is built from the request itself.
 */
using Brix.Server.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Tests.Blackbox;

/// <summary>The guild boss attack the backend decides and the client replays is the server's "guild_dungeon" fight.</summary>
public sealed class GuildDungeonAttackTests : IClassFixture<ServerFixture>
{
    private readonly ServerFixture _f;
    private readonly DefinitionsModel _defs;
    private readonly ClientFights _client;

    public GuildDungeonAttackTests(ServerFixture f)
    {
        _f = f;
        _defs = f.Root.LoadClientDefinitions();
        _client = new ClientFights(_defs);
    }

    /// <summary>
    /// The last row's earlier damage, long.MaxValue / 4, is 2,305,843,009,213,693,951, far beyond
    /// the int range.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 0L)]
    [InlineData(-40, 20, 50_000L)]
    [InlineData(9001, 20, long.MaxValue / 4)]
    public async Task The_shared_guild_boss_attack_deals_the_server_s_damage_and_outcome(int seed, int level, long guildDamage)
    {
        var row = _defs.GuildDungeonDefModel.GetDefinition(1)!;
        var request = Requests.Squad(seed, level).With("BossFightDefId", row.def_id).With("BossDamageDone", guildDamage);
        var server = (await _f.PostOkAsync("/guild_dungeon", request))["Data"]!.AsObject();

        // The boss team is built with the earlier damage, which Compute does not receive
        // separately.
        var boss = GuildDungeonFight.BossTeam(row, _defs, seed, guildDamage);
        var attack = GuildDungeonFight.Compute(row, _client.PlayerTeam(request), boss, seed, _defs, new FightFactories());
        Assert.Equal((long)server["DamageDone"]!, attack.DamageDone);
        Assert.Equal((bool)server["WasDefeated"]!, attack.BossDefeated);
        // Two attacks that deal nothing would also be equal, so real damage is required.
        Assert.True(attack.DamageDone > 0);
        Assert.NotEmpty(attack.Fights);
    }
}
