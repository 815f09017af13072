/*
 * Checks how the arena's row list is put together from a division's definition, the players of a
 * segment and their badges. Definitions are parsed once from inline JSON and shared; Build makes a
 * fresh segment, badge store and list for each case, and the rows appear only after AddData. Most
 * tests turn the rows into a short text with Shape, so that the order of reward rows and players
 * can be compared at a glance. Texts come out as their code with arguments, which shows both the
 * key chosen and the name put into it.
 */
using Brix.Client.Screens.Arena;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Arena;

public sealed class ArenaListDataModelTests
{
    /// <summary>
    /// A player id. The same player's id within the segment is 102, and badges refer to that one.
    /// </summary>
    private const int Me = 900;

    /// <summary>
    /// Lazy, so the sheets are parsed on first use and then shared by the tests, which only read
    /// them.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Sheets = new(() =>
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        // Each division covers one case: "down" demotes to none, "std" has both percentages,
        // "zero" has none, "up" promotes to none, "plat" is a platinum type and "ch" pays by
        // position. The timer rewards are generated as division and sector, such as "stdtop", with
        // def_ids 1 to 15.
        var rows = new Dictionary<string, string>
        {
            ["Constants"] = """{"id":"constants","def_id":1}""",
            ["ArenaLeagues"] = """{"id":"Bronze","def_id":1,"name":"bronze"},{"id":"Silver","def_id":2,"name":"silver"},{"id":"Gold","def_id":3,"name":"gold"}""",
            ["ArenaDivisions"] = """
                {"id":"down","def_id":1,"league_id":"Bronze","type":"Standard","name":"n_down","min_players":5},
                {"id":"std","def_id":2,"league_id":"Silver","type":"Standard","score_type":"badges","name":"n_std","promotes_to":"up","demotes_to":"down","promotion_perc":15,"demotion_perc":25,"min_players":5},
                {"id":"zero","def_id":3,"league_id":"Silver","type":"Standard","name":"n_zero","promotes_to":"up","demotes_to":"down","min_players":5},
                {"id":"up","def_id":4,"league_id":"Gold","type":"Standard","name":"n_up","demotes_to":"std","promotion_perc":20,"demotion_perc":20,"min_players":5},
                {"id":"plat","def_id":5,"league_id":"Gold","type":"Platinum1","name":"n_plat","promotes_to":"up","promotion_perc":10,"min_players":5},
                {"id":"ch","def_id":6,"league_id":"Gold","type":"Challenger","name":"n_ch"}
                """,
            ["ArenaTimerRewards"] = string.Join(",", new[] { "down", "std", "zero", "up", "plat" }.SelectMany((d, i) => new[] { "top", "middle", "bottom" }
                .Select((s, j) => "{\"id\":\"" + d + s + "\",\"def_id\":" + ((i * 3) + j + 1) + ",\"division_id\":\"" + d + "\",\"sector\":\"" + s + "\"}")))
                + """,{"id":"b11","def_id":50,"division_id":"ch","position_from":11},{"id":"b4","def_id":51,"division_id":"ch","position_from":4},{"id":"b1","def_id":52,"division_id":"ch","position_from":1}""",
        };
        // Every definition id gets a sheet, an empty one where no rows are given, before
        // AfterAllDownloaded is called on the complete set.
        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            storage.LoadFromJson(id, "{\"" + id + "\":[" + rows.GetValueOrDefault(id, "") + "]}");
        }

        storage.AfterAllDownloaded();
        return definitions;
    });

    /// <summary>
    /// Creates players with segment ids from 100 and ranks from 1. The third is the player himself,
    /// so a segment needs at least three players to contain him.
    /// </summary>
    private static (ArenaListDataModel List, Segment Source, ArenaBadgeNotifications Badges) Build(string division, int players, Action<Segment>? change = null)
    {
        var source = new Segment { DivisionDefData = Sheets.Value.ArenaDivisionsDefModel.GetDefinition(division, false, true) };
        for (var i = 0; i < players; i++)
        {
            // Segment id and player id are kept apart on purpose: index 0 has 100 and 500, index 2
            // has 102 and 900. A mix-up of the two would then show.
            source.SegmentPlayers.Add(new SegmentPlayer { Id = 100 + i, PlayerId = i == 2 ? Me : 500 + i, Rank = i + 1 });
            source.Players.Add(new PlayerDetailData { Id = i == 2 ? Me : 500 + i, Name = "p" + i });
        }

        // Runs before the badges are collected and the list is built, so that both see the changed
        // segment.
        change?.Invoke(source);
        var badges = new ArenaBadgeNotifications();
        badges.AddNotifications(source.SegmentBadges);
        return (new ArenaListDataModel(Sheets.Value, badges, source, Me, new Echo()), source, badges);
    }

    /// <summary>"R:id" for a reward row, "P:rank" for a player row, "C:rank" for a challenger.</summary>
    private static string Shape(ArenaListDataModel list) => string.Join(" ", list.Data.Select(r =>
        r.Rewards != null ? "R:" + r.Rewards.Definition.id : (r.IsChallenger ? "C:" : "P:") + r.SegmentPlayer!.Rank));

    /// <summary>
    /// Both ends are included: Players(1, 3) gives "P:1 P:2 P:3".
    /// </summary>
    private static string Players(int from, int to) => string.Join(" ", Enumerable.Range(from, to - from + 1).Select(i => "P:" + i));

    [Fact]
    public void Twenty_players_with_15_and_25_percent_put_three_above_the_stay_row_and_five_below_the_bottom_row()
    {
        var (list, _, _) = Build("std", 20);
        var me = list.AddData();

        Assert.Equal(Me, me!.PlayerId);
        // 15 percent of 20 players is 3 and 25 percent is 5, which leaves ranks 4 to 15 in the
        // middle. Each reward row stands above its group.
        Assert.Equal("R:stdtop " + Players(1, 3) + " R:stdmiddle " + Players(4, 15) + " R:stdbottom " + Players(16, 20), Shape(list));
        var rewards = list.Data.Where(r => r.Rewards != null).Select(r => r.Rewards!).ToList();
        // The top row names the division promoted to, the middle one the player's own and the
        // bottom one the division demoted to, each with that division's league. Only the first row
        // has order 1.
        Assert.Equal(new[] { ("Gold", "BLD085(n_up)", 1), ("Silver", "BLD084(n_std)", 0), ("Bronze", "BLD086(n_down)", 0) },
            rewards.Select(r => (r.LeagueDefinition.id!, r.Description, r.Order)));
        // Index 3 is the reward row plus ranks 1 and 2, then the player at rank 3.
        Assert.True(list.Data[3].IsMe);
    }

    /// <summary>
    /// Without percentages the top and bottom zones are empty but keep their reward rows, and
    /// everybody stands under the middle one. Four players are fewer than min_players, 5, so only
    /// the middle row remains.
    /// </summary>
    [Theory]
    [InlineData("zero", 20, "R:zerotop R:zeromiddle {all} R:zerobottom")]
    [InlineData("std", 4, "R:stdmiddle {all}")]
    public void Empty_zones_and_small_segments_place_their_reward_rows_as_the_division_says(string division, int players, string expected)
    {
        var (list, _, _) = Build(division, players);
        list.AddData();
        Assert.Equal(expected.Replace("{all}", Players(1, players), StringComparison.Ordinal), Shape(list));
        // Order 1 goes to whichever reward row comes first, here a top row in one case and a
        // middle row in the other.
        Assert.Equal(1, list.Data[0].Rewards!.Order);
    }

    [Fact]
    public void The_highest_division_tops_its_list_without_a_description_and_its_bottom_is_the_stay_text_below_none()
    {
        var (list, _, _) = Build("up", 10);
        list.AddData();
        // "up" has no promotes_to, so there is no division to name and the description stays
        // empty.
        Assert.Equal(("Gold", ""), (list.Data[0].Rewards!.LeagueDefinition.id!, list.Data[0].Rewards!.Description));
        var (bottom, _, _) = Build("down", 10);
        bottom.AddData();
        // "down" has no demotes_to, so its last reward row uses the stay text with its own name.
        Assert.Equal("BLD084(n_down)", bottom.Data.Last(r => r.Rewards != null).Rewards!.Description);
    }

    [Fact]
    public void A_platinum_top_row_takes_its_own_league_and_no_text()
    {
        // This division does have a promotes_to, so the empty text comes from its platinum type
        // and not from a missing target.
        var (list, _, _) = Build("plat", 10);
        list.AddData();
        Assert.Equal(("Gold", "", 1), (list.Data[0].Rewards!.LeagueDefinition.id!, list.Data[0].Rewards!.Description, list.Data[0].Rewards!.Order));
    }

    [Fact]
    public void Challenger_bands_stand_above_their_first_place_and_a_band_past_the_last_player_is_left_out()
    {
        var (list, _, _) = Build("ch", 10);
        list.AddData();
        // The sheet lists the bands from 11 down to 1, but they come out by place. With 10 players
        // nobody reaches place 11, so that band has no row.
        Assert.Equal("R:b1 " + Players(1, 3) + " R:b4 " + Players(4, 10), Shape(list));
    }

    [Fact]
    public void Challengers_go_above_every_row_and_profiles_resolve_or_stay()
    {
        // Player 501 is in the segment's player list and gets the profile "p1" from it. Player
        // 4242 is not, so the profile already set on it must stay.
        var own = new PlayerDetailData { Id = 1, Name = "kept" };
        var (list, _, _) = Build("std", 6, s =>
        {
            s.Challengers.Add(new SegmentPlayer { Id = 7, PlayerId = 501, Rank = 1 });
            s.Challengers.Add(new SegmentPlayer { Id = 8, PlayerId = 4242, Rank = 2, Player = own });
        });
        list.AddData();

        Assert.Equal("C:1 C:2 R:stdtop", string.Join(" ", Shape(list).Split(' ').Take(3)));
        Assert.Equal("p1", list.Data[0].SegmentPlayer!.Player!.Name);
        Assert.Same(own, list.Data[1].SegmentPlayer!.Player);
    }

    [Fact]
    public void Beaten_opponents_are_marked_and_only_unseen_badges_other_than_lost_new_ones_are_kept()
    {
        // Four kinds of badge: won, lost but new, won and already seen, lost and unseen.
        var (list, source, badges) = Build("std", 6, s => s.SegmentBadges.AddRange(new[]
        {
            new SegmentBadge { OpponentId = 100, IsWinner = true },
            new SegmentBadge { OpponentId = 101, IsWinner = false, IsNew = true },
            new SegmentBadge { OpponentId = 103, IsWinner = true, Seen = true },
            new SegmentBadge { OpponentId = 104, IsWinner = false },
        }));
        list.AddData();

        // Any won badge marks its opponent, seen or not, so 103 counts although its badge no
        // longer flies.
        Assert.Equal(new[] { 100, 103 }, source.SegmentPlayers.Where(p => p.Defeated).Select(p => p.Id));
        Assert.Equal(new[] { 100, 104 }, badges.Badges.Keys.Order());
        Assert.NotNull(list.Data.Single(r => r.SegmentPlayer?.Id == 100).Badge);
        Assert.Null(list.Data.Single(r => r.SegmentPlayer?.Id == 101).Badge);
        // Winner and loser are worked out from the player's segment id, 102: he wins against 100
        // and loses to 104. The sort puts the badge he won first, because false comes before true.
        Assert.Equal(new[] { (102, 100, true), (104, 102, false) },
            badges.GetSeenBadges(102).OrderBy(b => b.LoserId == 102).Select(b => (b.WinnerId, b.LoserId, b.IsWinner)));
    }

    [Fact]
    public void Preparing_the_flights_moves_the_counters_by_badge_kind()
    {
        var (list, source, badges) = Build("std", 6, s => s.SegmentBadges.AddRange(new[]
        {
            new SegmentBadge { OpponentId = 100, IsWinner = true },
            new SegmentBadge { OpponentId = 101, IsWinner = true, IsNew = true },
            new SegmentBadge { OpponentId = 104, IsWinner = false },
        }));
        list.AddData();
        var ownIndex = list.Data.FindIndex(r => r.IsMe);

        // Needs the finished rows and the index of the player's own row, so it comes after
        // AddData.
        badges.PrepareRows(list.Data, ownIndex);

        // A won badge gives its opponent +1 and a lost one -1, while a new won badge leaves the
        // opponent at 0. The player gets -1 for each badge won and +1 for the one lost: -1 - 1 + 1
        // = -1. Id 101 is kept in the filter so that its 0 is compared too.
        Assert.Equal(new[] { (100, 1), (101, 0), (102, -1), (104, -1) },
            source.SegmentPlayers.Where(p => p.FlyingBadges != 0 || p.Id == 101).Select(p => (p.Id, p.FlyingBadges)));
    }

    [Fact]
    public void Friend_changes_touch_the_first_row_of_that_player()
    {
        var (list, source, _) = Build("std", 6);
        list.AddData();
        // Set beforehand, so that the false asserted below can only come from OnUnFriend. Player
        // id 500 is the first player, with segment id 100.
        source.Players[0].IsFriend = true;
        list.OnFriendRequestSent(500);
        list.OnUnFriend(500);
        Assert.True(source.SegmentPlayers[0].FriendRequestSent);
        Assert.False(source.Players[0].IsFriend);
    }

    /// <summary>
    /// Holds plain lists that can be filled before the list model reads them.
    /// </summary>
    private sealed class Segment : IArenaSegmentSource
    {
        public ArenaDivisionDefData? DivisionDefData { get; init; }

        public List<SegmentPlayer> SegmentPlayers { get; } = new();

        public List<SegmentPlayer> Challengers { get; } = new();

        public List<PlayerDetailData> Players { get; } = new();

        public List<SegmentBadge> SegmentBadges { get; } = new();
    }

    /// <summary>
    /// Returns a code alone when it has no arguments, otherwise in the form "BLD085(n_up)".
    /// </summary>
    private sealed class Echo : ILocalization
    {
        public string Translate(string code, params object[] args) => args.Length == 0 ? code : code + "(" + string.Join(",", args) + ")";
    }
}
