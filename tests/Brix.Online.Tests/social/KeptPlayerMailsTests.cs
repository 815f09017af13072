/*
 * Checks that mail between two kept players, supplied by the test's dictionary rather than
 * generated by the world, reaches both sides of a conversation. Backend wires a friends service
 * and a mails service to the same world and the same dictionary, then makes the two players
 * friends. The test sends through the mails service and reads back through Query as either player.
 * Times derive from the fixed Now, so the machine's clock has no part in the order of mails.
 */
using System.Text.Json;
using Brix.LocalBackend.World;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Online.Tests.Social;

/// <summary>Two players who both play on the local backend and are friends write to each other; nobody answers for them.</summary>
public sealed class KeptPlayerMailsTests
{
    private const int Ann = 1001;
    private const int Rover = 1002;
    private static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private static (LocalMailsApi Mails, LocalFriends Friends) Backend()
    {
        var kept = new Dictionary<int, PlayerDetailData>
        {
            [Ann] = new() { Id = Ann, Name = "Ann Walker", Level = 12 },
            [Rover] = new() { Id = Rover, Name = "Rover", Level = 9 },
        };
        var world = LocalWorld.Generate();
        var friends = new LocalFriends(world) { KeptPlayer = kept.GetValueOrDefault, KeptPlayers = () => kept.Values };
        // The delegate asks the friends service when it is called, so the friendship made further
        // down still counts; OfType drops friends whose Detail is null.
        var mails = new LocalMailsApi(world)
        {
            Recipients = (player, now) => friends.Of(player, now).Friends.Select(f => friends.Detail(player, f.Id, now)).OfType<PlayerDetailData>(),
        };
        mails.Mails.KeptPlayer = kept.GetValueOrDefault;
        // The request must exist before Ann can accept it, and a null result means there was no
        // error.
        Assert.Null(friends.SendRequest(Rover, Ann, Now));
        Assert.Null(friends.Accept(Ann, Rover, Now));
        return (mails, friends);
    }

    private static List<T> Query<T>(LocalMailsApi mails, int player, string id, string? query = null) =>
        mails.Query(player, id, query, Now)!.Deserialize<List<T>>()!;

    [Fact]
    public void Friends_who_both_play_here_find_each_other_as_recipients_and_read_each_others_mails()
    {
        var (mails, _) = Backend();
        Assert.Contains(Query<PlayerDetailData>(mails, Rover, RecipientsGetRequest.ApiId), p => p.Id == Ann);
        Assert.Contains(Query<PlayerDetailData>(mails, Ann, RecipientsGetRequest.ApiId), p => p.Id == Rover);

        Assert.Null(mails.Mails.Send(Rover, Ann, "Tower tonight?", Now));

        // Ann has a new conversation with the mail; Rover's holds only what he wrote, no generated reply.
        var annsSide = Assert.Single(Query<ConversationData>(mails, Ann, ConversationsGetRequest.ApiId), c => c.Player?.Id == Rover);
        Assert.True(annsSide.HasUnreadMails);
        var read = Query<ConversationMailData>(mails, Ann, ConversationMailsGetRequest.ApiId, "?friend_id=" + Rover);
        // IsForMe depends on who reads: the same mail is true for Ann and false for Rover, who
        // wrote it.
        Assert.Equal([("Tower tonight?", true)], read.Select(m => (m.Body, m.IsForMe)));
        Assert.Equal([("Tower tonight?", false)], Query<ConversationMailData>(mails, Rover, ConversationMailsGetRequest.ApiId, "?friend_id=" + Ann).Select(m => (m.Body, m.IsForMe)));

        Assert.Null(mails.Mails.Send(Ann, Rover, "Yes, at eight", Now.AddMinutes(1)));
        var rovers = Query<ConversationMailData>(mails, Rover, ConversationMailsGetRequest.ApiId, "?friend_id=" + Ann);
        // Newest comes first, so the answer sent one minute later precedes the question.
        Assert.Equal(["Yes, at eight", "Tower tonight?"], rovers.Select(m => m.Body));
    }
}
