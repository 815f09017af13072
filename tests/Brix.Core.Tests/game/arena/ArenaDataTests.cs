/*
 * Checks the times an arena works out from its stored record: when the season and the league
 * inside it open and end, and how each rolls over without a server. The expected values follow
 * from the sheets in use: a season lasts 24 hours with a 1 hour break after it, and a league lasts
 * 6 hours with a 2 hour break. The Arena helper builds a game, adds one record and hands back
 * both, and the tests call the end methods on the arena and then read the changes from that same
 * record.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Arena;

/// <summary>Season and league windows derived from the stored record, and their local roll-over.</summary>
public sealed class ArenaDataTests
{
    private static readonly DateTime Start = new(2026, 3, 10, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Returns the game for the caller to dispose, together with the record that was passed to
    /// AddArena. The arena writes its roll-overs into that very object, so tests can assert on it
    /// directly. The ids 4 and 9 are starting points that make a step to 5 or 10 visible.
    /// </summary>
    private static (TestGame Game, ArenaData Arena, ArenaSessionData Record) Arena(string seasonStart = "2026-03-10T00:00:00Z", int seasonDefId = 1)
    {
        var game = TestGame.Start(ArenaTestSheets.With());
        var record = new ArenaSessionData { Id = 1, SeasonId = 4, SeasonDefId = seasonDefId, TimerId = 9, SeasonStartAt = seasonStart, TimerStartAt = seasonStart };
        var arena = game.Context.ArenaModel.AddArena(record);
        return (game, arena, record);
    }

    /// <summary>
    /// The last second still counts: the league is open at 21600 (6 hours) and closed at 21601, the
    /// season open at 86400 (24 hours) and closed at 86401. One second before the start both are
    /// closed.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(21600, true, true)]
    [InlineData(21601, true, false)]
    [InlineData(86400, true, false)]
    [InlineData(86401, false, false)]
    [InlineData(-1, false, false)]
    public void Both_windows_include_their_bounds(int secondsAfterStart, bool seasonOpen, bool leagueOpen)
    {
        var (game, arena, _) = Arena();
        using (game)
        {
            var now = Start.AddSeconds(secondsAfterStart);
            Assert.Equal((seasonOpen, leagueOpen), (arena.IsSeasonOpen(now), arena.IsLeagueOpen(now)));
        }
    }

    /// <summary>
    /// When the new record gives no season start, the start becomes null but the end keeps its
    /// former value. An end time alone therefore does not mean there is a season, and IsSeasonOpen
    /// must answer false even for a moment before that end.
    /// </summary>
    [Fact]
    public void An_empty_season_start_never_opens_and_keeps_the_earlier_end()
    {
        var (game, arena, record) = Arena();
        using (game)
        {
            var end = arena.GetSeasonEndTime();
            arena.SetSessionData(new ArenaSessionData { Id = 1, SeasonDefId = 1, SeasonStartAt = "" });
            Assert.Null(arena.GetSeasonStartTime());
            Assert.Equal(end, arena.GetSeasonEndTime());
            Assert.False(arena.IsSeasonOpen(Start.AddHours(1)));
            Assert.NotSame(record, arena.SessionData);
        }
    }

    /// <summary>
    /// The next league starts after 6 hours of league and 2 of break, at 08:00, and ends at 14:00.
    /// EndLeague also raises TimerId from 9 to 10 and writes the new start back as UTC text, so the
    /// record and the computed window agree.
    /// </summary>
    [Fact]
    public void Ending_a_league_moves_the_window_by_its_break_and_counts_up_in_the_stored_record()
    {
        var (game, arena, record) = Arena();
        using (game)
        {
            Assert.Equal(Start.AddHours(8), arena.NextLeagueStartTime());
            arena.EndLeague();
            Assert.Equal(10, record.TimerId);
            Assert.Equal("2026-03-10T08:00:00Z", record.TimerStartAt);
            Assert.Equal(Start.AddHours(14), arena.GetLeagueEndTime());
            Assert.True(arena.IsLeagueOpen(Start.AddHours(9)));
        }
    }

    [Fact]
    public void No_next_league_when_the_window_ends_exactly_with_the_season()
    {
        var (game, arena, _) = Arena("2026-03-10T00:00:00Z");
        using (game)
        {
            // A league that starts at 18:00 runs its 6 hours to exactly 24:00, the season's end.
            // Its follower would begin 2 hours after that, outside the season, so there is none.
            arena.SetLeagueStartTime(Start.AddHours(18));
            // Gives the arena its own record again, so the moved start has to hold after the
            // record is set anew.
            arena.SetSessionData(arena.SessionData!);
            Assert.Equal(arena.GetSeasonEndTime(), arena.GetLeagueEndTime());
            Assert.Null(arena.NextLeagueStartTime());
        }
    }

    [Fact]
    public void Ending_a_season_takes_the_next_row_and_starts_season_and_league_together()
    {
        var (game, arena, record) = Arena();
        using (game)
        {
            Assert.True(arena.WillNextSeason);
            arena.EndSeason(game.Context.DefinitionsModel.ArenaSeasonsDefModel);
            // The season's 86400 seconds plus a break of 3600 give 01:00 on 11 March. Season and
            // league both begin then, and TimerId stays 9 because only EndLeague's path counts it
            // up.
            var next = Start.AddSeconds(86400 + 3600);
            Assert.Equal((2, 5, 9), (record.SeasonDefId, record.SeasonId, record.TimerId));
            Assert.Equal(next, arena.GetSeasonStartTime());
            Assert.Equal(next, arena.GetLeagueStartTime());
            Assert.Equal(next.AddSeconds(86400), arena.GetSeasonEndTime());
            Assert.Equal("2026-03-11T01:00:00Z", record.SeasonStartAt);
            Assert.Equal(record.SeasonStartAt, record.TimerStartAt);
        }
    }

    /// <summary>
    /// Season row 2 has no successor, so EndSeason must leave the ids and the start as they were
    /// instead of wrapping round to row 1.
    /// </summary>
    [Fact]
    public void The_last_season_of_the_cycle_ends_nothing()
    {
        var (game, arena, record) = Arena(seasonDefId: 2);
        using (game)
        {
            Assert.False(arena.WillNextSeason);
            Assert.Null(arena.GetNextSeasonStartTime());
            arena.EndSeason(game.Context.DefinitionsModel.ArenaSeasonsDefModel);
            Assert.Equal((2, 4), (record.SeasonDefId, record.SeasonId));
            Assert.Equal(Start, arena.GetSeasonStartTime());
        }
    }
}
