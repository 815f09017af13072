/*
 * Checks the dungeon leaderboard for a player kept by the backend. The test moves the player to
 * the late start, restarts so that the dungeons open, and queries the ranking before and after
 * reporting seven wins, which must add one row for the player at the right place.
 */
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Online.Tests.LocalBackend;

// The dungeon ranking places a player who plays here by the stages the player's reported wins cleared.
public sealed partial class KeptPlayerStateTests
{
    [Fact]
    public async Task A_player_who_won_dungeon_stages_is_ranked_among_the_others_by_the_highest_stage_won()
    {
        StartFromBackend();
        _game.CommandProcessor.Process(new SetStartDataInput { StartDefId = Shipped.Value.StartDefModel.GetDefinitions().Single(r => r.id == "late").def_id }, false);
        Delivered();

        // The late start reaches the dungeons from the next start on, in the player's game and in the kept copy.
        await _h.RestartBackendAsync(Enable);
        StartAgain();
        // The active dungeon is read only after a tick; an id of 0 would mean that none is active.
        _game.DungeonModel.TickOneSecond();
        var dungeon = _game.DungeonModel.GetActiveDefId(false);
        Assert.NotEqual(0, dungeon);
        var before = _h.Query<DungeonGlobalLeaderBoardGetRequest>(DungeonGlobalLeaderBoardGetRequest.QueryId(dungeon)).Data!;
        Assert.Equal(0, before.MyRank);
        Assert.DoesNotContain(before.Players!, r => r.Player!.Id == Me);

        var slot = _game.DungeonModel.GetSquad(dungeon)!.SquadSlots.First(s => SquadSlotRows.HeroType(s.SlotDefinition) == SquadHeroType.Hero).SlotDefinition.def_id;
        var squad = _game.HeroModel.PlayerHeroesReadOnly.Take(1).Select(hero => (SquadSlotData?)new SquadSlotData { HeroInstId = hero.InstId, SlotDefId = slot }).ToArray();
        // Stages are won in ascending order, each with a start before its victory, so the seventh
        // win leaves the highest stage at 7.
        foreach (var stage in Shipped.Value.NormalDungeonDefModel.GetDefinitions().Where(s => s.dungeon_id == dungeon).OrderBy(s => s.order).Take(7))
        {
            _game.CommandProcessor.Process(new DungeonFightStartInput { SquadSlotsData = squad, DungeonDefId = dungeon }, false);
            _game.CommandProcessor.Process(new DungeonFightVictoryInput { DungeonDefId = dungeon, DefId = stage.def_id, MaxStage = stage.order }, false);
        }

        Delivered();
        Assert.Empty(_h.Fake.ProgressOf(Me)!.Failures);
        var after = _h.Query<DungeonGlobalLeaderBoardGetRequest>(DungeonGlobalLeaderBoardGetRequest.QueryId(dungeon)).Data!;
        var rows = after.Players!;
        var mine = rows.Single(r => r.Player!.Id == Me);
        Assert.Equal(7, mine.MaxStage);
        Assert.Equal(_game.DungeonModel.GetMaxStage(dungeon), mine.MaxStage);
        Assert.Equal(mine.Rank, after.MyRank);
        // The rank is the number of rows ahead plus one, where a tie on stage goes to the lower
        // player id. With three rows above stage 7 and one at 7 with a lower id, the player is
        // fifth.
        Assert.Equal(rows.Count(r => r.MaxStage > 7 || (r.MaxStage == 7 && r.Player!.Id < Me)) + 1, mine.Rank);
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.Rank));
        // The player had no row before the wins, so the list grows by exactly one and nobody drops
        // out.
        Assert.Equal(before.Players!.Count + 1, rows.Count);
    }
}
