/*
 * Checks the shipped definitions instead of small test sheets, so a data edit that breaks a link
 * or a payout fails here. The ladder and season tests read the definition tables directly. The
 * payout test also starts a headless game, because fight and chest rewards are worked out by
 * ArenaModel.
 */
using Brix.Core.Tests.Definitions;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Arena;

/// <summary>The arena the game ships can be played through: a division ladder, rewards for every outcome and sector.</summary>
public sealed class BuiltInArenaTests
{
    [Fact]
    public void The_division_ladder_runs_from_the_start_division_to_one_top_with_matching_links()
    {
        var definitions = DataFolders.Shipped();
        var arena = Assert.Single(definitions.ArenasDefModel.GetDefinitions());
        // The links are checked between neighbours, so the list must be in order_num order first.
        var divisions = definitions.ArenaDivisionsDefModel.GetDefinitions().OrderBy(d => d.order_num).ToList();
        Assert.Equal(arena.start_division, divisions[0].id);
        Assert.Equal(string.Empty, divisions[0].demotes_to);
        Assert.Equal(string.Empty, divisions[^1].promotes_to);
        for (var i = 0; i + 1 < divisions.Count; i++)
        {
            Assert.Equal(divisions[i + 1].id, divisions[i].promotes_to);
            Assert.Equal(divisions[i].id, divisions[i + 1].demotes_to);
        }

        Assert.All(divisions, d => Assert.Contains(d.type, new[] { "Standard", "Challenger", "Platinum1" }));
        Assert.All(divisions, d => Assert.Contains(d.score_type, new[] { "elo", "badges" }));
        // Enum.Parse throws on an unknown name but accepts any number as text, so IsDefined is
        // needed to reject an id such as "99".
        Assert.All(divisions, d => Assert.True(Enum.IsDefined(Enum.Parse<ArenaLeague>(d.league_id))));
    }

    [Fact]
    public void Every_division_pays_a_win_more_than_a_loss_and_has_its_sector_or_band_rows()
    {
        var definitions = DataFolders.Shipped();
        var host = new HeadlessGameHost(definitions, null, TestGame.Noon);
        var context = host.StartGame(out _);
        foreach (var division in definitions.ArenaDivisionsDefModel.GetDefinitions())
        {
            // Amounts are summed across reward types, so this compares plain totals and not the
            // worth of the currencies.
            var win = context.ArenaModel.GetFightRewards("win", division.id!, 100).Sum(r => r.Amount);
            var lose = context.ArenaModel.GetFightRewards("lose", division.id!, 100).Sum(r => r.Amount);
            Assert.True(win > lose && lose > 0, division.id);
            Assert.NotEmpty(context.ArenaModel.GetChestRewards(null, division));
            var timers = definitions.ArenaTimerRewardsDefModel;
            if (division.type == "Challenger")
            {
                Assert.All(timers.GetDefinitionsByDivision(division.id!), t => Assert.True(t.position_from >= 1));
                // Assert.All passes on an empty list; this line is what fails when a Challenger
                // division has no rows.
                Assert.Contains(timers.GetDefinitionsByDivision(division.id!), t => t.position_from == 1);
            }
            else
            {
                Assert.All(new[] { "top", "middle", "bottom" }, s => Assert.NotNull(timers.GetDefinitionBySector(division.id!, s)));
            }
        }
    }

    [Fact]
    public void Seasons_chain_into_a_finite_cycle_with_league_windows_inside_the_season()
    {
        var seasons = DataFolders.Shipped().ArenaSeasonsDefModel.GetDefinitions();
        Assert.All(seasons, s => Assert.True(s.timer_duration + s.timer_break_duration <= s.duration && s.timer_duration > 0));
        var seen = new HashSet<string>();
        var current = seasons[0];
        while (current.next_season.Length > 0)
        {
            // Add returns false for a season already visited, so a chain that loops back fails
            // here instead of running forever.
            Assert.True(seen.Add(current.id!));
            current = seasons.Single(s => s.id == current.next_season);
        }

        // The last season ends the loop before it is added, hence the + 1. Together with the check
        // above, this proves the chain from the first row reaches all seasons.
        Assert.Equal(seasons.Count, seen.Count + 1);
    }
}
