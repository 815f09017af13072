/*
 * Drives LocalFriends directly, without harness or network, with two kept players next to the
 * generated world. Every test builds its own LocalFriends and passes the same fixed time, so
 * results do not depend on the clock. Actions on one player are then checked from the other side
 * through Of and Detail, because a friendship or gift between kept players must show in both
 * records.
 */
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Online.Tests.Social;

/// <summary>Two players who both play on the local backend find each other, become friends on both sides and exchange gifts.</summary>
public sealed class KeptPlayerFriendsTests
{
    private const int Ann = 1001;
    private const int Rover = 1002;
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The lookup gives null for an id that is not kept, and the listing is a delegate as well.
    /// Both read the same dictionary, so search and lookup agree.
    /// </summary>
    private static LocalFriends Friends()
    {
        var kept = new Dictionary<int, PlayerDetailData>
        {
            [Ann] = new() { Id = Ann, Name = "Ann Walker", Level = 12, MaxStage = 301 },
            [Rover] = new() { Id = Rover, Name = "Rover", Level = 9, MaxStage = 120 },
        };
        return new LocalFriends(LocalWorld.Generate()) { KeptPlayer = kept.GetValueOrDefault, KeptPlayers = () => kept.Values };
    }

    /// <summary>
    /// Looks at one direction only, so callers ask twice with the ids swapped to prove a mutual
    /// friendship.
    /// </summary>
    private static bool Befriends(LocalFriends friends, int player, int other) => friends.Of(player, Now).Friends.Exists(f => f.Id == other);

    [Fact]
    public void A_request_to_a_kept_player_reaches_them_and_their_accept_befriends_both()
    {
        var friends = Friends();
        // A lower-case part of the name is enough to find Ann Walker.
        var found = Assert.Single(friends.Search(Rover, "walker", Now));
        Assert.Equal((Ann, 12, 301), (found.Id, found.Level, found.MaxStage));

        // A null result means success here; a refusal returns a value such as UnknownPlayer.
        Assert.Null(friends.SendRequest(Rover, Ann, Now));
        Assert.True(friends.Detail(Rover, Ann, Now)!.IsRequested);
        Assert.Single(friends.Of(Ann, Now).Received, r => r.Id == Rover);
        // The requests now cross, with each player having asked the other. One accept must settle
        // that, leaving no request to Ann among those Rover has sent.
        Assert.Null(friends.SendRequest(Ann, Rover, Now));
        Assert.Single(friends.Of(Rover, Now).Received, r => r.Id == Ann);

        Assert.Null(friends.Accept(Ann, Rover, Now));
        Assert.True(Befriends(friends, Ann, Rover) && Befriends(friends, Rover, Ann));
        Assert.DoesNotContain(Ann, friends.Of(Rover, Now).Sent);
        Assert.True(friends.Detail(Rover, Ann, Now)!.IsFriend);

        // Removal by one player ends the friendship for both.
        Assert.Null(friends.Remove(Rover, Ann, Now));
        Assert.False(Befriends(friends, Ann, Rover) || Befriends(friends, Rover, Ann));
    }

    [Fact]
    public void A_gift_sent_to_a_kept_friend_waits_in_their_list_until_they_claim_it()
    {
        var friends = Friends();
        Assert.Null(friends.SendRequest(Rover, Ann, Now));
        Assert.Null(friends.Accept(Ann, Rover, Now));
        // A function, not a value, so that each call reads the list afresh after the gift is sent
        // and again after it is claimed.
        var waiting = () => friends.Of(Rover, Now).Friends.Single(f => f.Id == Ann).GiftReady;
        Assert.False(waiting());

        Assert.Null(friends.SendGifts(Ann, [Rover], Now));
        Assert.True(waiting());
        // The gift goes one way: the sender gets nothing to claim.
        Assert.False(friends.Of(Ann, Now).Friends.Single(f => f.Id == Rover).GiftReady);

        friends.ClaimGifts(Rover, [Ann], Now);
        Assert.False(waiting());
        Assert.NotEmpty(friends.Of(Rover, Now).Friends.Single(f => f.Id == Ann).GiftClaimedAt);
    }

    [Fact]
    public void A_player_who_neither_plays_here_nor_is_generated_stays_unknown()
    {
        var friends = Friends();
        // Id 99,999 is in neither the kept players nor the generated world. A request gives an
        // error value, a detail lookup null and a search without matches an empty list.
        Assert.Equal(LocalFriends.UnknownPlayer, friends.SendRequest(Rover, 99_999, Now));
        Assert.Null(friends.Detail(Rover, 99_999, Now));
        Assert.Empty(friends.Search(Rover, "nobody by this name", Now));
    }
}
