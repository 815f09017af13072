/*
 * Answers the boss commands a client reports. BossesReported reads a request's commands in order
 * and hands each to BossFight, ClaimBossFight or ClaimMark, while WorldBossQuery answers from the
 * same running totals. Nothing is fought or claimed until EnableBosses has supplied the sheets. An
 * accepted start leaves a record in _bossFights, which a later claim must match, and adds to
 * EventScores, which the event ranking reads. A refused start pushes a refund and leaves no
 * record.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.LocalBackend;

/// <summary>
/// The boss events and world bosses: a reported fight start is fought here with the game's fight code on a seed this
/// backend draws and answered with the pushed fight (its id, seed and damage); the damage joins the event's ranking.
/// A claim must name an unclaimed fight of the claiming player with that fight's damage, and a world-boss mark
/// counts only once everyone's damage reached it. Everything refused is listed in <see cref="RefusedBossClaims"/>.
/// </summary>
public sealed partial class LocalGameBackend
{
    /// <summary>The refusal code of a fight against a world boss that has fallen, or of an event not running.</summary>
    public const long BossNotFightable = 30100;

    private readonly Dictionary<int, LocalBossFight> _bossFights = new();
    /// <summary>
    /// Total damage by boss id, filled on first use by WorldBossDamage, so read it through that
    /// method to get the head start included.
    /// </summary>
    private readonly Dictionary<int, long> _worldBossDamage = new();
    /// <summary>
    /// Marks already claimed, one entry per player and reward row, so one player's claim does not
    /// use up another's.
    /// </summary>
    private readonly HashSet<(int Player, int Row)> _claimedMarks = new();
    private DefinitionsModel? _bossDefinitions;
    /// <summary>
    /// Starts at 1 because Int yields 0 for a missing FightId, which therefore matches no fight.
    /// </summary>
    private int _nextBossFightId = 1;

    /// <summary>Claims of boss fights and marks refused, as "player:command:id".</summary>
    public List<string> RefusedBossClaims { get; } = new();

    /// <summary>The share of a world boss's hit points the generated players have worn down before anyone local fights.</summary>
    public double WorldBossHeadStart { get; set; } = 0.45;

    /// <summary>Starts the bosses over the game's sheets; the squads fight with the player's heroes as the backend holds them.</summary>
    public void EnableBosses(DefinitionsModel definitions) => _bossDefinitions = definitions;

    /// <summary>Everyone's damage against a world boss: the generated players' head start plus every fight fought here.</summary>
    public long WorldBossDamage(int bossDefId)
    {
        // The head start is worked out once per boss and then kept, so changing WorldBossHeadStart
        // afterwards does not move a boss already asked about. An id without a row is kept as 0.
        if (!_worldBossDamage.TryGetValue(bossDefId, out var damage))
        {
            var row = _bossDefinitions?.EventBossFightsDefModel.GetDefinition(bossDefId, true, false);
            // The cast drops the fraction: 1001 hit points at 0.45 give 450.45, kept as 450.
            damage = row == null ? 0 : (long)(row.cummulative_enemy_hp * WorldBossHeadStart);
            _worldBossDamage[bossDefId] = damage;
        }

        return damage;
    }

    /// <summary>
    /// Replaces the whole total, head start included; recorded fights and event scores stay as they
    /// are.
    /// </summary>
    public void SetWorldBossDamage(int bossDefId, long damage) => _worldBossDamage[bossDefId] = damage;

    public IReadOnlyDictionary<int, LocalBossFight> BossFights => _bossFights;

    private void BossesReported(RecordedRequest r, JsonNode body)
    {
        if (_bossDefinitions == null || PlayerOf(r) is not { } player)
        {
            return;
        }

        // A body without commands does nothing, and command names not listed below are passed
        // over. Order matters: a later start in the same body sees the damage of an earlier one.
        foreach (var command in body["Commands"]?.AsArray() ?? new JsonArray())
        {
            var p = command?["Parameters"];
            switch (command?["Command"]?.GetValue<string>())
            {
                case "event_system:boss_fight_start":
                    BossFight(player, Int(p, "EventSystemDefId"), Int(p, "BossFightDefId"), p, false);
                    break;
                case "event_system:global_boss_fight":
                    // The world-boss start names its ids EventDefId and BossDefId, unlike the
                    // event boss start above.
                    BossFight(player, Int(p, "EventDefId"), Int(p, "BossDefId"), p, true);
                    break;
                case "event_system:boss_fight_claim_rewards":
                case "event_system:global_boss_fight_claim":
                    ClaimBossFight(player, command!["Command"]!.GetValue<string>(), p);
                    break;
                case "event_system:global_boss_claim_threshold":
                    ClaimMark(player, Int(p, "BossDefId"), Int(p, "RewardDefId"));
                    break;
            }
        }
    }

    /// <summary>
    /// Checks come first, so a refused start uses up no fight id and changes neither score nor
    /// total.
    /// </summary>
    private void BossFight(int player, int eventDefId, int bossDefId, JsonNode? parameters, bool global)
    {
        var definitions = _bossDefinitions!;
        var row = definitions.EventBossFightsDefModel.GetDefinition(bossDefId, true, false);
        var eventRow = definitions.EventsDefModel.GetDefinition(eventDefId, true, false);
        var slots = parameters?["Squad"]?.Deserialize<List<SquadSlotData>>() ?? new List<SquadSlotData>();
        var heroes = Stored<HeroesSessionData>(player, "hero_storage")?.Heroes ?? new();
        var weapons = Stored<WeaponsSessionData>(player, "weapon_storage")?.Weapons ?? new();
        // Squad slots naming a hero the backend does not hold for this player are dropped; the
        // fight goes on with the rest and is refused only if none remain.
        var fought = slots.Where(s => heroes.Exists(h => h?.InstId == s.HeroInstId)).ToList();
        // The boss must belong to the named event, and both ends of the event's time window count
        // as open.
        var open = row != null && eventRow != null && row.event_id == eventRow.id
            && eventRow.EventStart <= ServerTime && ServerTime <= eventRow.AvailableEndTime && fought.Count > 0;
        var before = global && row != null ? WorldBossDamage(bossDefId) : 0;
        // The chest row's threshold is the damage at which a world boss falls. Without such a row
        // it can always be fought and is never reported as defeated.
        var chest = global && row != null ? GlobalBossThresholdRewards.RowsOf(definitions, row).Chest : null;
        if (!open || (chest != null && before >= chest.threshold_damage))
        {
            RefundTicket(player, global ? QuillMoor.Online.Refunds.RefundMakeData.GlobalBossFight : "event_system_boss_fight", eventRow);
            RefusedBossClaims.Add(player.ToString(CultureInfo.InvariantCulture) + ":start:" + bossDefId.ToString(CultureInfo.InvariantCulture));
            return;
        }

        var fightId = _nextBossFightId++;
        // Fixed by fight id and world seed, so the same world draws the same seeds in the same
        // order: fight 1 with world seed 42 gives 104771. Multiplying as long avoids int overflow,
        // and the mask keeps the result from being negative.
        var seed = (int)((((long)fightId * 104729) + World.Seed) & 0x7fffffff);
        var fielded = heroes.Where(h => h != null && fought.Exists(s => s.HeroInstId == h.InstId)).ToList();
        var team = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(fought, new HeroesSessionData { Heroes = fielded }, new WeaponsSessionData { Weapons = weapons }, definitions);
        var (damage, _, _) = EventBossFight.Run(definitions, eventDefId, row!, team, seed, before, new FightFactories());
        _bossFights[fightId] = new LocalBossFight(fightId, player, eventDefId, bossDefId, seed, damage);
        // Scores add up over fights: 300 and then 200 rank as 500.
        EventScores[(player, eventDefId)] = EventScores.GetValueOrDefault((player, eventDefId)) + damage;
        if (global)
        {
            // With a threshold of 1000, 900 before and 150 dealt make 1050, so this fight reports
            // the boss defeated and the next start is refused.
            var total = before + damage;
            _worldBossDamage[bossDefId] = total;
            var data = new EventSystemGlobalBossStartFightCommandData
            {
                FightId = fightId,
                Params = new EventSystemGlobalBossStartFightCommandDataParams { Seed = seed },
                DamageDone = damage,
                BossDefeated = chest != null && total >= chest.threshold_damage,
            };
            PushTo(player, EventSystemGlobalBossStartFightCommandEnvelope.Name, (JsonObject)JsonSerializer.SerializeToNode(data)!);
        }
        else
        {
            var data = new EventSystemBossFightDealDamageCommandData { FightId = fightId, BossFightDefId = bossDefId, Seed = seed, Damage = damage };
            PushTo(player, EventSystemBossFightDealDamageCommandEnvelope.Name, (JsonObject)JsonSerializer.SerializeToNode(data)!);
        }

        // Pushed after the score is stored, so a ranking fetched in response already contains this
        // fight.
        PushTo(player, EventSystemRefreshLeaderboardEnvelope.Name);
    }

    private void ClaimBossFight(int player, string command, JsonNode? p)
    {
        var id = Int(p, "FightId");
        if (_bossFights.TryGetValue(id, out var fight) && fight.Player == player && !fight.Claimed
            && fight.BossFightDefId == Int(p, "BossFightDefId") && fight.EventDefId == Int(p, "EventSystemDefId")
            && p?["Damage"] is JsonValue v && v.TryGetValue<long>(out var damage) && damage == fight.Damage)
        {
            // The claimed copy replaces the record, so a second claim of the same fight fails the
            // check above and is listed as refused.
            _bossFights[id] = fight with { Claimed = true };
            return;
        }

        RefusedBossClaims.Add(player.ToString(CultureInfo.InvariantCulture) + ":" + command + ":" + id.ToString(CultureInfo.InvariantCulture));
    }

    private void ClaimMark(int player, int bossDefId, int rowId)
    {
        var row = _bossDefinitions!.GlobalBossThresholdRewardsDefModel.GetDefinition(rowId, true, false);
        var boss = _bossDefinitions.EventBossFightsDefModel.GetDefinition(bossDefId, true, false);
        // Adding to the set must stay last: it records the claim and returns false for a repeat,
        // so a claim made too early does not use up the mark.
        if (row != null && boss != null && row.boss_id == boss.id && WorldBossDamage(bossDefId) >= row.threshold_damage && _claimedMarks.Add((player, rowId)))
        {
            return;
        }

        RefusedBossClaims.Add(player.ToString(CultureInfo.InvariantCulture) + ":threshold:" + rowId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The answer of "query/event-system-global-boss": everyone's damage against the asked boss.</summary>
    private JsonObject WorldBossQuery(RecordedRequest r)
    {
        var at = r.PathAndQuery.IndexOf('?', StringComparison.Ordinal);
        var query = Microsoft.AspNetCore.WebUtilities.QueryHelpers.ParseQuery(at >= 0 ? r.PathAndQuery[at..] : string.Empty);
        // NumberStyles.None accepts digits only, so "-5" or " 7" is answered with the 400 below.
        if (_bossDefinitions == null || !query.TryGetValue(EventSystemGlobalBossGetRequest.BossParameter, out var text)
            || !int.TryParse(text.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var boss)
            || _bossDefinitions.EventBossFightsDefModel.GetDefinition(boss, true, false) == null)
        {
            return Failed(400, "boss_def_id is missing or names no boss", Id(r));
        }

        // Counts the accepted fights of all players against this boss, claimed or not.
        var attempts = _bossFights.Values.Count(f => f.BossFightDefId == boss);
        return Ok(JsonSerializer.SerializeToNode(new EventSystemGlobalBossGetData { DefId = boss, DamageDone = WorldBossDamage(boss), Attempts = attempts }), Id(r));
    }

    /// <summary>A refused fight gives back the entrance the client paid for it.</summary>
    private void RefundTicket(int player, string type, EventDefData? eventRow)
    {
        // The ticket is found from event to entrance to currency. If a link is missing, the refund
        // is still pushed, with an empty reward list.
        var rewards = new JsonArray();
        var entrance = eventRow == null ? null : _bossDefinitions!.EntranceDefModel.GetDefinition(eventRow.entrance_id, true, false);
        var ticket = entrance == null ? null : _bossDefinitions!.CurrencyDefModel.GetDefinition(entrance.item_id, true, false);
        if (ticket != null)
        {
            rewards.Add(new JsonObject { ["ObjectId"] = ticket.def_id, ["ObjectType"] = "Currencies", ["Amount"] = entrance!.item_amount, ["Level"] = 0 });
        }

        PushTo(player, "refund:make", new JsonObject { ["Code"] = BossNotFightable, ["RefundId"] = ++_refundId, ["RefundType"] = type, ["Rewards"] = rewards });
    }

    /// <summary>
    /// A missing value, a string or a number that does not fit an int reads as 0 instead of
    /// throwing.
    /// </summary>
    private static int Int(JsonNode? parameters, string name) =>
        parameters?[name] is JsonValue v && v.TryGetValue<int>(out var n) ? n : 0;
}
