/*
 * Computes fight results in the test process from the same request JSON that is posted to the
 * server, so the two can be compared. Each public fight method builds the teams and picks the
 * seed, then hands both to Stage, which runs the game's stage calculation. Teams and random
 * sources are built anew on each call; only the definitions are shared.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Tests.Support;

/// <summary>The same fights computed in-process with the game's own fight code, as the client computes a stage.</summary>
public sealed class ClientFights
{
    private static readonly JsonSerializerOptions Lenient = new() { PropertyNameCaseInsensitive = true };
    private readonly DefinitionsModel _defs;

    public ClientFights(DefinitionsModel defs) => _defs = defs;

    /// <summary>
    /// Slots come separately from the request because their place differs: under Squad.Slots for a
    /// player, directly under Squad for an arena side. Heroes and weapons are read from the given
    /// object in both cases.
    /// </summary>
    public FightTeam Team(JsonNode slots, JsonObject request) =>
        GameFightUtils.GetFightTeamFromSessionDataWithWeapons(
            slots.Deserialize<List<SquadSlotData>>(Lenient)!,
            new HeroesSessionData { Heroes = request["Heroes"].Deserialize<List<HeroSessionData?>>(Lenient)! },
            new WeaponsSessionData { Weapons = request["Weapons"].Deserialize<List<WeaponSessionData?>>(Lenient)! },
            _defs);

    public FightTeam PlayerTeam(JsonObject request) => Team(request["Squad"]!["Slots"]!, request);

    public bool Campaign(JsonObject request, int stageId) => CampaignStage(request, stageId).Won;

    /// <summary>The stage's outcome and its shown length: 3 s of stage end, and per fight 3 s of run-in plus the fight.</summary>
    public (bool Won, int Time) CampaignStage(JsonObject request, int stageId)
    {
        // A campaign stage does not fight with the request's seed but with the first number drawn
        // from it. That number seeds both the enemy pick and the stage, so both must use the same
        // one.
        var stageSeed = new MRandom((int)request["Seed"]!).Int(int.MinValue, int.MaxValue);
        var enemies = GameFightUtils.GetCampaignEnemies(stageId, _defs, GameFightUtils.CreateEnemyPickRandom(stageSeed));
        var won = Stage(PlayerTeam(request), enemies, _defs.CampaignDefModel.GetDefinition(stageId)!.fights_offsets_id, stageSeed, null, out var fights);
        // Times are in milliseconds: fights of 4000 and 5500 give 3000 + 7000 + 8500 = 18500.
        double time = 3000;
        foreach (var fight in fights)
        {
            time += 3000 + fight.Duration;
        }

        return (won, (int)time);
    }

    /// <summary>
    /// The request's seed is used as it is, for the enemies and for the stage. The optional prepare
    /// step changes the player's team after it is built and before the fight.
    /// </summary>
    public bool Enemies(JsonObject request, IEnemyData row, Action<FightTeam>? prepare = null)
    {
        var seed = (int)request["Seed"]!;
        var player = PlayerTeam(request);
        prepare?.Invoke(player);
        return Stage(player, GameFightUtils.GetEnemies(row, _defs, new MRandom(seed))!, row.FightOffsetId, seed, null, out _);
    }

    /// <summary>The boss starts with its hit points less the damage done; answers the first fight's damage to it.</summary>
    public (long Damage, bool Won) Boss(JsonObject request, IEnemyData row, long damageDone)
    {
        var seed = (int)request["Seed"]!;
        var enemies = GameFightUtils.GetEnemies(row, _defs, new MRandom(seed))!;
        var boss = enemies.Squads[0].UnitDatas[0];
        var left = boss.HpMax - damageDone;
        // Damage at or beyond the maximum leaves 1 hit point, so there is still a boss to fight:
        // with 1000 at most, 400 done leaves 600, and 1200 done leaves 1.
        boss.HpOverride = left > 0 ? left : 1;
        var won = Stage(PlayerTeam(request), enemies, row.FightOffsetId, seed, null, out var fights);
        // The win covers the whole stage, but the damage is that of the first fight only, with any
        // fraction cut off.
        return ((long)fights[0].Team1[0].DamageReceived[0], won);
    }

    public bool Arena(JsonObject request)
    {
        var offense = request["Offense"]!.AsObject();
        var defense = request["Defense"]!.AsObject();
        // The offense is the left team, so true means that the offense won. The fight offsets are
        // fixed at 1.
        return Stage(Team(offense["Squad"]!, offense), Team(defense["Squad"]!, defense), 1, (int)request["Seed"]!, null, out _);
    }

    private bool Stage(FightTeam left, FightTeam right, int offsets, int seed, List<ExternalSkillData>? external, out List<FightData> fights)
    {
        fights = GameFightUtils.CalculateStage("client", offsets, left, right, out var won, out _, out _, external, seed, _defs, new FightFactories());
        return won;
    }
}
