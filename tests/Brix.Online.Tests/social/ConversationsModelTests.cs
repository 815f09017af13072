/*
 * Exercises the online conversation list: loading, seen and delete marks, replies and the new-mail
 * flag. The first tests work on a context that is not started and read the results from the list
 * itself or from the events raised. The last test starts the context, because the flag comes from
 * the game's session data and from backend pushes. Most inputs come from With, whose conversations
 * carry one mail that loading must throw away.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;
using OnlineConversations = QuillMoor.Online.Social.ConversationsModel;

namespace Brix.Online.Tests.Social;

/// <summary>Conversations: the list drops carried mails, lookups take the first match, and the flag from the store and the push.</summary>
public sealed class ConversationsModelTests : IAsyncLifetime
{
    private OnlineHarness _h = null!;

    public async Task InitializeAsync() => _h = await OnlineHarness.StartAsync();

    public async Task DisposeAsync() => await _h.DisposeAsync();

    private MultiplayerContext Start()
    {
        var (_, game) = TestGameState.Start(null);
        return new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
    }

    /// <summary>
    /// The carried mail has id 9 and is marked as received, so if loading kept it, it would show in
    /// Mails and also in GetLastMailId.
    /// </summary>
    private static ConversationData With(int player, bool unread = false) => new()
    {
        Player = new PlayerDetailData { Id = player },
        HasUnreadMails = unread,
        Mails = [new ConversationMailData { Id = 9, IsForMe = true, Body = "carried" }],
    };

    [Fact]
    public void Loading_keeps_the_conversations_with_empty_mails_and_counts_the_unread()
    {
        var model = Start().ConversationsModel;
        Assert.Equal(0, model.GetNumberOfUnseen());

        model.Load([With(1, true), With(2), With(3, true)]);

        Assert.Equal([1, 2, 3], model.GetConversations().Select(c => c.Player!.Id));
        // Loading empties Mails but leaves a usable list, which the reply test adds to.
        Assert.All(model.GetConversations(), c => Assert.Empty(c.Mails!));
        Assert.Equal(2, model.GetNumberOfUnseen());
    }

    [Fact]
    public void Seen_and_delete_change_only_the_first_match_and_always_raise_their_events()
    {
        var context = Start();
        var model = context.ConversationsModel;
        var events = new List<string>();
        context.EventAggregator.Register<OnlineConversations.ConversationSeenEvent>(e => events.Add("seen " + e.PlayerId), HandlerPriority.Normal);
        context.EventAggregator.Register<OnlineConversations.ConversationDeletedEvent>(_ => events.Add("deleted"), HandlerPriority.Normal);
        // Player 2 is listed twice on purpose, to show that only the first match is touched.
        model.Load([With(1, true), With(2, true), With(2, true)]);

        model.SeenConversation(2);
        model.SeenConversation(404);
        // Removes the first entry of player 2, the one just marked as seen. The entry that remains
        // is the second, still unread, as the last assertion shows.
        model.DeleteConversation(2);
        model.DeleteConversation(404);

        // Id 404 is in no conversation, yet it raises the same events as a real one, so listeners
        // cannot take an event as proof of a change.
        Assert.Equal(["seen 2", "seen 404", "deleted", "deleted"], events);
        Assert.Equal([1, 2], model.GetConversations().Select(c => c.Player!.Id));
        Assert.True(model.GetConversations()[1].HasUnreadMails);
    }

    [Fact]
    public void A_reply_goes_in_front_with_the_written_time_and_the_last_mail_id_counts_only_received_mails()
    {
        var model = Start().ConversationsModel;
        model.Load([With(5)]);
        var conversation = model.GetConversations()[0];
        // With no mails left after loading, the last id is 0.
        Assert.Equal(0, conversation.GetLastMailId());
        conversation.Mails!.Add(new ConversationMailData { Id = 4, IsForMe = true });
        conversation.Mails.Add(new ConversationMailData { Id = 8, IsForMe = false });

        // The reply is inserted at index 0 and is not marked as received. Mail 8 is not received
        // either, so the last mail id is 4 although 8 is higher.
        model.ReplyConversation(5, "hi", new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

        Assert.Equal(("hi", "2026-03-04T05:06:07Z", false), (conversation.Mails[0].Body, conversation.Mails[0].SentAt, conversation.Mails[0].IsForMe));
        Assert.Equal(4, conversation.GetLastMailId());
    }

    [Fact]
    public void The_stored_flag_and_each_push_announce_new_mails_and_a_reset_clears_the_stored_flag()
    {
        // The flag is written into the session data before the context exists, as if a saved game
        // had brought it.
        var (_, game) = TestGameState.Start(null);
        ((SessionModel<ConversationsSessionData>)game.GetSessionModel(ConversationsEnvelope.Id)!).GetData().NewMails = true;
        var context = new MultiplayerTestApp(_h, game).AddContext<MultiplayerContext>();
        var news = 0;
        context.EventAggregator.Register<OnlineConversations.NewConversationsEvent>(_ => news++, HandlerPriority.Normal);
        context.Start();
        Assert.True(context.ConversationsModel.HasNewMails());
        context.ConversationsModel.OnMailsDownloaded();
        Assert.False(context.ConversationsModel.HasNewMails());

        _h.StartGame();
        _h.Fake.Push(ConversationsRefreshEnvelope.Name);
        _h.Fake.Push(ConversationsRefreshEnvelope.Name);
        _h.Backend.SendCommand(new CommandData { Command = "hero:level_up", Parameters = new LevelUpInput() }, false);
        // One announcement from the stored flag plus one for each of the two pushes gives 3; a
        // push counts even when the flag is already set.
        _h.RunUntil(() => news == 3);

        Assert.True(context.ConversationsModel.HasNewMails());
        game.CommandProcessor.Process(new ResetCommandInputData(), false);
        // Reads the game's own model, not the context's: the reset clears the stored flag there.
        Assert.False(game.ConversationsModelReadOnly.HasNewMails());
        context.Dispose();
    }
}
