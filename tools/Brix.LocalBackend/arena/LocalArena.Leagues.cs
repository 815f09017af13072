using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.LocalBackend.Arena;

// The ends of league windows and seasons: places in the segment pay the window's rewards and move players between
// divisions; a season's end gives the season chest of the best division and drops players by the sheet's season rule.
public sealed partial class LocalArena
{
    public const int StartElo = 1000;

    private DateTime _settledAt;

    /// <summary>Sends a player the rewards of a league window's place (player, rewards, when the window ended).</summary>
    public Action<int, List<AppMailReward>, DateTime> DeliverRewards { get; set; } = (_, _, _) => { };

    /// <summary>
    /// Settles, oldest first, every league window and season that ended after the last settlement and before
    /// <paramref name="now"/> (a window is still open at its last second).
    /// </summary>
    public void Settle(DateTime now)
    {
        foreach (var (at, seasonEnd, seasonNumber) in EndsBetween(_settledAt, now))
        {
            if (seasonEnd)
            {
                EndSeason(at, seasonNumber);
            }
            else
            {
                EndWindow(at);
            }
        }

        if (now > _settledAt)
        {
            _settledAt = now;
        }
    }

    private IEnumerable<(DateTime At, bool SeasonEnd, int SeasonNumber)> EndsBetween(DateTime after, DateTime until)
    {
        var season = FirstSeason;
        var cycle = (long)season.duration + season.break_duration;
        var period = (long)season.timer_duration + season.timer_break_duration;
        var windows = Math.Max(1, season.duration / period);
        var first = Math.Max(0, (long)Math.Floor((after - _seasonStart).TotalSeconds / cycle));
        for (var k = first; _seasonStart.AddSeconds((double)k * cycle) < until; k++)
        {
            var start = _seasonStart.AddSeconds((double)k * cycle);
            for (var w = 0; w < windows; w++)
            {
                var end = start.AddSeconds((double)(w * period) + season.timer_duration);
                if (end >= after && end < until)
                {
                    yield return (end, false, (int)k);
                }
            }

            var seasonEnd = start.AddSeconds(season.duration);
            if (seasonEnd >= after && seasonEnd < until)
            {
                yield return (seasonEnd, true, (int)k);
            }
        }
    }

    private void EndWindow(DateTime at)
    {
        // Places are taken for every division before anyone moves, and the scores start again in the next window.
        var moves = new List<(LocalArenaPlayer Player, ArenaDivisionDefData To)>();
        foreach (var (id, me) in Active())
        {
            var division = Division(me.DivisionDefId);
            var standing = Standing(division);
            var place = standing.FindIndex(e => e.PlayerId == id) + 1;
            var (row, sector) = TimerReward(division, place, standing.Count);
            if (row != null)
            {
                DeliverRewards(id, MailRewards(row.rewards), at);
            }

            var target = sector == Top ? division.promotes_to : sector == Bottom ? division.demotes_to : "";
            moves.Add((me, target.Length == 0 ? division : DivisionById(target)));
        }

        foreach (var (me, to) in moves)
        {
            Move(me, to, ArenaMovement.TIMER_RECALCULATION, at);
        }

        _generatedScores.Clear();
    }

    private void EndSeason(DateTime at, int seasonNumber)
    {
        var seasons = _definitions.ArenaSeasonsDefModel.GetDefinitions();
        var season = seasons[Math.Min(seasonNumber, seasons.Count - 1)];
        foreach (var (_, me) in Active())
        {
            me.Record.ChestSeasonDefId = season.def_id;
            me.Record.ChestSeasonId = seasonNumber + 1;
            me.Record.ChestDivisionDefId = me.Record.TopSeasonDivisionDefId;
            me.Record.ChestClaimed = false;
            var from = Division(me.DivisionDefId);
            var to = from.season_demotes_to.Length == 0 ? from : DivisionById(from.season_demotes_to);
            me.Record.TopSeasonDivisionDefId = to.def_id;
            me.Elo = StartElo;
            Move(me, to, ArenaMovement.SEASON_RECALCULATION, at);
        }

        _generatedScores.Clear();
    }

    /// <summary>"arena:claim_chest": only the chest the record holds, once.</summary>
    public void ClaimChest(int player, int seasonDefId, int divisionDefId)
    {
        if (_players.TryGetValue(player, out var me) && me.Record.ChestSeasonId > 0
            && me.Record.ChestSeasonDefId == seasonDefId && me.Record.ChestDivisionDefId == divisionDefId)
        {
            me.Record.ChestClaimed = true;
        }
    }

    private const string Top = "top";
    private const string Middle = "middle";
    private const string Bottom = "bottom";

    /// <summary>The reward row of a place and its zone, as the arena list draws them: a small segment has only the middle.</summary>
    private (ArenaTimerRewardDefData? Row, string Sector) TimerReward(ArenaDivisionDefData division, int place, int count)
    {
        var rows = _definitions.ArenaTimerRewardsDefModel;
        var q = count * division.demotion_perc / 100;
        if (division.type == "Challenger")
        {
            var band = rows.GetDefinitionsByDivision(division.id!).FirstOrDefault(r => r.position_from <= place && place <= r.position_to);
            return (band, count >= division.min_players && place > count - q ? Bottom : Middle);
        }

        var p = count * division.promotion_perc / 100;
        var sector = count < division.min_players ? Middle : place <= p ? Top : place > count - q ? Bottom : Middle;
        return (rows.GetDefinitionBySector(division.id!, sector), sector);
    }

    private List<AppMailReward> MailRewards(RewardColumns columns)
    {
        var rewards = new List<AppMailReward>();
        foreach (var (type, id, amount) in columns.Entries())
        {
            var defId = type == nameof(RewardType.Currencies) ? _definitions.CurrencyDefModel.GetDefinition(id, true, false)?.def_id
                : type == nameof(RewardType.Items) ? _definitions.ItemDefModel.GetDefinition(id, true, false)?.def_id
                : null;
            if (defId is { } found && amount > 0)
            {
                rewards.Add(new AppMailReward { ObjectType = type, ObjectId = found, Amount = amount });
            }
        }

        return rewards;
    }

    /// <summary>A new division (or the same) after a recalculation; staying in place keeps an unseen earlier movement.</summary>
    private void Move(LocalArenaPlayer me, ArenaDivisionDefData to, int type, DateTime at)
    {
        var from = Division(me.DivisionDefId);
        me.DivisionDefId = to.def_id;
        me.Badges = 0;
        me.SegmentBadges.Clear();
        me.Record.NextDivisionDefId = to.def_id;
        if (to.order_num > Division(me.Record.TopSeasonDivisionDefId).order_num)
        {
            me.Record.TopSeasonDivisionDefId = to.def_id;
        }

        if (to.order_num > Division(me.Record.TopDivisionDefId).order_num)
        {
            me.Record.TopDivisionDefId = to.def_id;
        }

        var direction = to.order_num > from.order_num ? ArenaMovement.PROMOTED : to.order_num < from.order_num ? ArenaMovement.DEMOTED : ArenaMovement.NOT_CHANGED;
        if (direction != ArenaMovement.NOT_CHANGED || type == ArenaMovement.SEASON_RECALCULATION)
        {
            me.Movement = new ArenaMovement { Direction = direction, Type = type, NextDivisionDefId = to.def_id, CreatedAt = Text(at) };
        }
    }

    private List<KeyValuePair<int, LocalArenaPlayer>> Active() => _players.Where(p => !p.Value.Record.Inactive).OrderBy(p => p.Key).ToList();

    private ArenaDivisionDefData DivisionById(string id) => _definitions.ArenaDivisionsDefModel.GetDefinition(id, false, true)!;
}
