/*
 * Checks the dungeon leader board popup: which rows its window shows, how it marks the player,
 * what it says when empty and what a tap on a row opens. The tests open the popup through the
 * map's button by way of Open, which then replaces the popup's Query with a canned answer and
 * shows the tab again so that the answer is loaded. Ranking builds those answers from a row count
 * and the player's place in them. Open hands over an undisposed testbed, so its caller must wrap
 * it in a using block.
 */
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Dungeon;

[Collection(DungeonTestbed.Collection)]
public sealed class DungeonLeaderBoardTests
{
    /// <summary>
    /// The cases fit a range from 0 to count minus 6: wishing for 27 of 30 gives 24, which leaves
    /// rows 24 to 29 in view. A list of four is shorter than that window, so its offset stays 0
    /// whatever is wished.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 2)]
    [InlineData(27, 30, 24)]
    [InlineData(-2, 4, 0)]
    [InlineData(1, 4, 0)]
    [InlineData(-2, 30, 0)]
    public void The_window_starts_two_rows_above_the_player_within_the_list(int wished, int count, int expected) =>
        Assert.Equal(expected, DungeonLeaderBoardPopup.ClampOffset(wished, count));

    private static (DungeonTestbed Bed, DungeonLeaderBoardPopup Popup, List<string> Asked) Open(Func<int, DungeonGlobalLeaderBoardGetRequest> answer)
    {
        var bed = new DungeonTestbed();
        bed.Click(bed.Screen.Owner.FindDeep("LeaderBoardButton")!);
        // The map behind refuses clicks right after the button is pressed and accepts them again
        // once the popup has had a second to open.
        Assert.False(bed.Screen.Scroll!.CanClick);
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.DungeonLeaderBoard));
        Assert.True(bed.Screen.Scroll.CanClick);
        var popup = bed.Popup<DungeonLeaderBoardPopup>(Popup.DungeonLeaderBoard);

        // Offline there is no multiplayer context, so opening asked nobody.
        Assert.False(popup.WaitingForDownload);
        Assert.Empty(popup.Rows);
        var asked = new List<string>();
        var me = bed.Game.PlayerModel.GetPlayerDetailData().Id;
        // The reply is given inside the query call, so the rows are in place when OnTabShown
        // returns and tests need not wait. The answer function receives the player's own id, which
        // is known once the testbed exists, and the asked ids are recorded for checking.
        popup.Query = (id, reply) =>
        {
            asked.Add(id);
            reply(answer(me));
        };
        popup.OnTabShown();
        return (bed, popup, asked);
    }

    [Fact]
    public void An_empty_ranking_says_why_offline_after_a_refused_query_and_when_nobody_is_ranked()
    {
        var (bed, popup, _) = Open(_ => new DungeonGlobalLeaderBoardGetRequest { Success = false });
        using (bed)
        {
            Assert.True(popup.EmptyNote!.IsShown);
            Assert.Equal("No connection to the game server: this list cannot be loaded. Try again later.", popup.EmptyNote.Text);

            // A successful answer with no players needs a different text from a refused one,
            // although both leave the list empty.
            popup.Query = (_, reply) => reply(Ranking(0, -1, 0));
            popup.OnTabShown();
            Assert.Equal("Nobody is ranked yet.", popup.EmptyNote.Text);

            var me = bed.Game.PlayerModel.GetPlayerDetailData().Id;
            // Eight rows arriving must also take away the note left by the previous answer.
            popup.Query = (_, reply) => reply(Ranking(8, 3, me));
            popup.OnTabShown();
            Assert.False(popup.EmptyNote.IsShown);
        }
    }

    /// <summary>
    /// The index myIndex counts from zero while ranks count from one, so "Player 2" holds rank 3.
    /// Passing -1 matches no row and leaves the player out of the list. Integer division gives
    /// neighbours the same stage: ranks 1 and 2 have 20, ranks 3 and 4 have 19.
    /// </summary>
    private static DungeonGlobalLeaderBoardGetRequest Ranking(int count, int myIndex, int me, int myRank = 0) => new()
    {
        Success = true,
        Data = new DungeonLeaderBoardsData
        {
            MyRank = myRank,
            Players = Enumerable.Range(0, count).Select(i => new DungeonLeaderBoardData
            {
                Rank = i + 1,
                MaxStage = 20 - (i / 2),
                Player = new PlayerDetailData { Id = i == myIndex ? me : 5000 + i, Name = "Player " + i },
            }).ToList(),
        },
    };

    [Fact]
    public void A_player_ranked_fifth_of_thirty_sees_rows_from_the_third_with_the_own_row_highlighted()
    {
        // Index 4 is rank 5, and starting two rows above it gives offset 2. Cell 0 therefore shows
        // "Player 2" and cell 2 shows the player's own row.
        var (bed, popup, asked) = Open(me => Ranking(30, 4, me));
        using (bed)
        {
            var model = bed.Game.DungeonModel;
            Assert.Equal(DungeonGlobalLeaderBoardGetRequest.QueryId(model.GetActiveDefId(false)), Assert.Single(asked));
            Assert.Equal(2, popup.Offset);
            Assert.Equal("Player 2", popup.Cells[0].PlayerNameText!.Text);
            var mine = popup.Cells[2];
            Assert.True(mine.IsMe);
            Assert.Equal("5.", mine.RankText!.Text);
            Assert.Equal(DungeonLeaderBoardRowBehaviour.MyColor, mine.PlayerNameText!.Colour);
            Assert.False(popup.Cells[1].BgImage!.Owner.ActiveSelf);
            Assert.Equal(DungeonLeaderBoardRowBehaviour.OtherColor, popup.Cells[1].PlayerNameText!.Colour);
            // The separate summary row stays hidden because the player already has a row in the
            // list.
            Assert.False(popup.MyRow!.Owner.ActiveSelf);

            // Dragging the list up brings every later rank into view, down to the last.
            var centre = bed.ScreenPoint(popup.ScrollWidget!.Owner);
            // Twelve drags are the upper limit; the loop stops early once the last cell shows rank
            // 30, and the assertions below fail if it never gets there.
            for (var i = 0; i < 12 && popup.Cells[^1].RankText!.Text != "30."; i++)
            {
                bed.Drag(centre + new System.Numerics.Vector2(0, 150), centre - new System.Numerics.Vector2(0, 150));
                bed.Seconds(1);
            }

            Assert.Equal("30.", popup.Cells[^1].RankText!.Text);
            Assert.Equal("Player 29", popup.Cells[^1].PlayerNameText!.Text);
        }
    }

    /// <summary>
    /// A rank of 0 and a count of no beaten stages are both written as a dash. The two values are
    /// independent: the rank comes from the answer, the stage from the victories recorded in the
    /// local dungeon model.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "-", "-")]
    [InlineData(57, 0, "57.", "-")]
    [InlineData(57, 3, "57.", "3")]
    public void A_player_outside_the_list_gets_a_summary_row(int myRank, int beaten, string rank, string stage)
    {
        var (bed, popup, _) = Open(me => Ranking(4, -1, me, myRank));
        using (bed)
        {
            var dungeon = bed.Game.DungeonModel;
            // Victories are recorded in stage order, from the first up to the beaten count; with 0
            // the loop does nothing.
            foreach (var row in bed.Game.DefinitionsModel.NormalDungeonDefModel.GetDefinitions().Where(s => s.dungeon_id == dungeon.GetActiveDefId(false) && s.order <= beaten).OrderBy(s => s.order))
            {
                dungeon.SetVictory(row);
            }

            // Open has already shown the tab before these victories existed, so it is shown again
            // to bring them into the summary row.
            popup.OnTabShown();
            Assert.Equal(0, popup.Offset);
            Assert.True(popup.MyRow!.Owner.ActiveSelf);
            Assert.Equal(rank, popup.MyRow.RankText!.Text);
            Assert.Equal(stage, popup.MyRow.MaxFloorValueText!.Text);
            Assert.Equal(4, popup.Cells.Count);
            // The summary row takes its PinHeight out of the list's height, so both fit in the
            // space the list had alone.
            Assert.Equal(popup.DefaultHeight - DungeonLeaderBoardPopup.PinHeight, popup.ListHeight);
        }
    }

    [Fact]
    public void A_failed_answer_keeps_the_list_it_had()
    {
        var answers = new Queue<DungeonGlobalLeaderBoardGetRequest>();
        var (bed, popup, _) = Open(me =>
        {
            // The first query finds the queue empty, so it stores a failure for later and returns
            // ten rows. The second query, made by the next OnTabShown, takes that failure out.
            if (answers.Count == 0)
            {
                answers.Enqueue(new DungeonGlobalLeaderBoardGetRequest { Success = false });
                return Ranking(10, 0, me);
            }

            return answers.Dequeue();
        });
        using (bed)
        {
            Assert.Equal(10, popup.Rows.Count);
            popup.OnTabShown();
            Assert.Equal(10, popup.Rows.Count);
            // A failure must also end the waiting state, not just leave the rows alone.
            Assert.False(popup.WaitingForDownload);
        }
    }

    [Fact]
    public void Tapping_another_players_row_opens_their_detail_and_the_own_or_summary_row_opens_nothing()
    {
        var (bed, popup, _) = Open(me => Ranking(30, 4, me));
        using (bed)
        {
            SocialScreens.Register(bed.Host, bed.App.Kit);
            // With the list starting at index 2, cell 2 is index 4, the player's own row; cell 1,
            // tapped next, is index 3 and so "Player 3".
            bed.Click(popup.Cells[2].Owner);
            bed.Seconds(1);
            Assert.False(bed.IsOpen(Popup.PlayerDetail));

            bed.Click(popup.Cells[1].Owner);
            bed.Seconds(1);
            Assert.True(bed.IsOpen(Popup.PlayerDetail));
            var detail = bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail);
            Assert.Equal("Player 3", detail.Player!.Name);
            Assert.Equal("Player 3", detail.PlayerNameText!.Text);
        }

        // The summary row needs a ranking without the player, so a second testbed is opened after
        // the first has been disposed.
        var (outside, summary, _) = Open(me => Ranking(4, -1, me, 57));
        using (outside)
        {
            SocialScreens.Register(outside.Host, outside.App.Kit);
            Assert.True(summary.MyRow!.Owner.ActiveSelf);
            outside.Click(summary.MyRow.Owner);
            outside.Seconds(1);
            Assert.False(outside.IsOpen(Popup.PlayerDetail));
        }
    }
}
