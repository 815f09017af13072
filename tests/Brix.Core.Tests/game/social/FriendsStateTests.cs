/*
 * Runs the gift claim command on a started TestGame and checks the outcome in two places: the
 * hearts in the wallet and the count and claim day kept by FriendsModel. The claim day turns at
 * 11:00 UTC; GetResetTime derives its start from the game clock, and the tests hand that value to
 * GetAvailableClaimCount. The stored count is restarted by a claim, not by the clock, so between a
 * reset and the next claim the count and the allowance disagree. Tests that look at hearts start
 * from WithHearts, which adds that currency to the sheets.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Social;

/// <summary>The daily gift allowance of the game-side friends state and "friends:claim_gifts".</summary>
public sealed class FriendsStateTests
{
    /// <summary>
    /// The row is appended with a leading comma because the sheet text already holds other
    /// currencies. Its def_id 12 is the number that shows up in the "CurrencyAdded 12 1" events.
    /// </summary>
    private static TestSheets WithHearts()
    {
        var sheets = new TestSheets();
        sheets.Rows["Currencies"] += ",{\"id\":\"hearts\",\"def_id\":12}";
        return sheets;
    }

    /// <summary>
    /// Ids run upward from 100, so two claims overlap: Claim(30) and then Claim(25) repeat 100 to
    /// 124. The second still earns hearts, which shows that repeats are dropped within one command
    /// and not across commands.
    /// </summary>
    private static ClaimFriendGiftCommandInputData Claim(int count) => new() { FriendIds = Enumerable.Range(100, count).ToList() };

    /// <summary>
    /// One second before eleven still belongs to the previous day's period; eleven itself opens the
    /// new one. The last row steps back over a month end.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T10:59:59", "2026-03-09T11:00:00")]
    [InlineData("2026-03-10T11:00:00", "2026-03-10T11:00:00")]
    [InlineData("2026-03-10T23:59:59", "2026-03-10T11:00:00")]
    [InlineData("2026-03-01T00:00:00", "2026-02-28T11:00:00")]
    public void The_claim_day_starts_at_eleven_utc(string now, string reset)
    {
        var at = DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        using var game = TestGame.Start(start: at);

        // DateTime equality compares ticks and ignores the Kind, so the expected value needs no
        // UTC mark.
        Assert.Equal(DateTime.Parse(reset, System.Globalization.CultureInfo.InvariantCulture), game.Context.FriendsModel.GetResetTime());
    }

    [Fact]
    public void A_fresh_record_allows_fifty_and_claims_beyond_the_limit_give_nothing()
    {
        using var game = TestGame.Start(WithHearts());
        var friends = game.Context.FriendsModel;
        Assert.Equal(50, friends.GetAvailableClaimCount(friends.GetResetTime()));

        game.Run(Claim(30));
        // Only 20 of these 25 fit, since 50 - 30 = 20, and LastEvents covers this second command
        // alone.
        game.Run(Claim(25));

        Assert.Equal(50, friends.GetClaimCount());
        Assert.Equal(0, friends.GetAvailableClaimCount(friends.GetResetTime()));
        Assert.Equal(50, game.Amount(GameCurrencyId.Hearts));
        // One grant per friend, each filing its own one-heart entry.
        Assert.Equal(Enumerable.Repeat("CurrencyAdded 12 1", 20), game.LastEvents());
    }

    [Theory]
    [InlineData(new[] { 7, 7, 7 }, 0, 1)]
    [InlineData(new[] { 1, 2, 1, 3, 2 }, 0, 3)]
    [InlineData(new[] { 1, 2, 3 }, 49, 1)]
    [InlineData(new[] { 1, 2 }, 50, 0)]
    public void Each_friend_counts_once_and_only_up_to_the_days_allowance(int[] ids, int claimedBefore, int hearts)
    {
        using var game = TestGame.Start(WithHearts());
        game.Run(Claim(claimedBefore));

        game.Run(new ClaimFriendGiftCommandInputData { FriendIds = ids.ToList() });

        Assert.Equal(claimedBefore + hearts, game.Amount(GameCurrencyId.Hearts));
        Assert.Equal(claimedBefore + hearts, game.Context.FriendsModel.GetClaimCount());
    }

    [Fact]
    public void The_allowance_comes_back_at_the_next_eleven_and_the_next_claim_restarts_the_count()
    {
        using var game = TestGame.Start(WithHearts());
        var friends = game.Context.FriendsModel;
        game.Run(Claim(50));
        Assert.Equal(0, friends.GetAvailableClaimCount(friends.GetResetTime()));

        // Noon plus 23 hours is exactly 11:00 on the next day, the first instant of a new claim
        // day.
        game.Host.CurrentTickDateTime = TestGame.Noon.AddHours(23);
        Assert.Equal(50, friends.GetAvailableClaimCount(friends.GetResetTime()));
        // The allowance is back to 50 while the old count still stands, as no claim has rewritten
        // it yet.
        Assert.Equal(50, friends.GetClaimCount());

        game.Run(Claim(3));
        Assert.Equal(3, friends.GetClaimCount());
        Assert.Equal(TestGame.Noon.AddHours(23), friends.GetClaimDay());
        Assert.Equal(47, friends.GetAvailableClaimCount(friends.GetResetTime()));
    }

    [Fact]
    public void An_empty_claim_grants_nothing_but_still_opens_the_new_claim_day()
    {
        using var game = TestGame.Start(WithHearts());
        game.Run(Claim(0));

        Assert.Equal(0, game.Amount(GameCurrencyId.Hearts));
        // The claim day holds the time of the claim itself, noon here, and not the 11:00 reset it
        // falls under.
        Assert.Equal(TestGame.Noon, game.Context.FriendsModel.GetClaimDay());
        Assert.Equal("friends:claim_gifts", game.Reported[^1].Input.GetCommandName());
    }

    [Fact]
    public void The_claim_count_and_the_backend_flags_survive_a_restart()
    {
        var folder = TestGame.NewFolder();
        try
        {
            // Both games are declared inside the try block, so they are disposed before the
            // finally block deletes the folder they use.
            using var game = TestGame.Start(WithHearts(), folder: folder);
            game.Run(Claim(7));
            game.Run(new StoreCommandInputData());
            using var again = game.Restart(WithHearts());

            Assert.Equal(7, again.Context.FriendsModel.GetClaimCount());
            Assert.Equal(43, again.Context.FriendsModelReadOnly.GetAvailableClaimCount(again.Context.FriendsModel.GetResetTime()));
            Assert.False(again.Context.FriendRequestModelReadOnly.HasNewRequests());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
