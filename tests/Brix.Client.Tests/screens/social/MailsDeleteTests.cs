/*
 * Follows the delete question of the mails popup for system mails and for conversations. A test
 * clicks a row's delete button, lets the question open and replies through Answer, which also
 * checks the texts and that the question closes. What was deleted is then read from the client's
 * models and, for conversations, from the posts that reached the backend. OpenWithAnswersHeard
 * adds listeners for the confirmed and canceled events, for tests that need to know how the
 * question was answered.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Online.Social;

namespace Brix.Client.Tests.Screens.Social;

/// <summary>A mail row's delete button asks first; only the row that asked deletes, and only on the confirmation.</summary>
[Collection(ScreensCollection.Name)]
public sealed class MailsDeleteTests
{
    /// <summary>
    /// Expects the question to be open already, so callers let a second pass after the delete
    /// click. The close button is reached through its property, the other two by their object
    /// names.
    /// </summary>
    private static void Answer(SocialTestbed bed, string button)
    {
        var question = bed.Popup<ConfirmDeleteMailBehaviour>(Popup.ConfirmDeleteMail);
        Assert.True(question.IsActive);
        Assert.Equal(
            ("Delete mail", "Do you really want to delete this mail?", "Cancel", "Delete"),
            (question.TitleText!.Text, question.Text!.Text, question.CancelButton!.Text!.Text, question.DeleteButton!.Text!.Text));
        bed.Bed.Click(button == "CloseButton" ? question.CloseButton!.Owner : question.Owner.FindDeep(button)!);
        bed.Bed.Seconds(1);
        Assert.False(question.IsActive);
    }

    private static List<T> Rows<T>(SocialTestbed bed) where T : Component =>
        bed.Bed.Find("MailsCanvas").GetComponentsInChildren<T>().Where(r => r.Owner.ActiveInHierarchy).ToList();

    /// <summary>
    /// The listeners are in place before the mails open, so no answer can be missed. The caller
    /// takes over the testbed and has to dispose it, which the tests do with a using on the
    /// returned value.
    /// </summary>
    private static (SocialTestbed Bed, List<string> Answers) OpenWithAnswersHeard()
    {
        var bed = new SocialTestbed();
        var answers = new List<string>();
        bed.Context.EventAggregator.Register<ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent>(_ => answers.Add("confirmed"), QuillMoor.Common.HandlerPriority.Normal);
        bed.Context.EventAggregator.Register<ConfirmDeleteMailBehaviour.OnDeleteCanceledEvent>(_ => answers.Add("canceled"), QuillMoor.Common.HandlerPriority.Normal);
        bed.Open(Popup.Mails);
        return (bed, answers);
    }

    [Theory]
    [InlineData("CancelButton", "canceled", true)]
    [InlineData("CloseButton", "canceled", true)]
    [InlineData("DeleteButton", "confirmed", false)]
    public void Each_answer_to_the_delete_question_closes_it_and_reports_itself(string button, string heard, bool kept)
    {
        var (bed, answers) = OpenWithAnswersHeard();
        using var _ = bed;
        // Not every row need offer deletion, so the first one with a mail and a visible delete
        // button is taken.
        var row = Rows<AppMailBehaviour>(bed).First(r => r.Mail != null && r.DeleteButton!.Owner.ActiveInHierarchy);
        // Read before the click, because the row may be gone or reused once its mail is deleted.
        var id = row.Mail!.Id;

        bed.Bed.Click(row.DeleteButton!.Owner);
        bed.Bed.Seconds(1);
        Answer(bed, button);

        // The list must hold exactly one entry, so an answer that is reported twice, or as both
        // confirmed and canceled, fails.
        Assert.Equal([heard], answers);
        Assert.Equal(kept, bed.Multiplayer.AppMailsModel.GetMails().Any(m => m.Id == id));
    }

    [Fact]
    public void The_back_key_closes_the_delete_question_without_an_answer_and_the_next_question_deletes_only_its_own_row()
    {
        var (bed, answers) = OpenWithAnswersHeard();
        using var _ = bed;
        // Tab index 2 holds the conversation rows that the next lines look for.
        bed.Popup<MailsBehaviour>(Popup.Mails).TabsElement!.OnTabClicked(2);
        bed.Bed.Seconds(1);
        var rows = Rows<ConversationBehaviour>(bed).Where(r => r.Conversation?.Player != null && r.Owner.FindDeep("DeleteButton")!.ActiveInHierarchy).Take(2).ToList();
        Assert.Equal(2, rows.Count);
        // Both player ids are kept now, since the rows may change when a conversation is dropped.
        var (first, second) = (rows[0].Conversation!.Player!.Id, rows[1].Conversation!.Player!.Id);

        bed.Bed.Click(rows[0].Owner.FindDeep("DeleteButton")!);
        bed.Bed.Seconds(1);
        Assert.Contains(bed.Context.PopupModel.ActivePopups, p => p.GetPopupId() == Popup.ConfirmDeleteMail);
        bed.Bed.Host.Input.PressBack();
        bed.Bed.Seconds(1);
        Assert.DoesNotContain(bed.Context.PopupModel.ActivePopups, p => p.GetPopupId() == Popup.ConfirmDeleteMail);
        // The back key differs from the close button here: the close button reports a cancel, the
        // back key reports nothing.
        Assert.Empty(answers);

        // The first row asked and never got an answer. If it were still waiting for one, the
        // confirmation of this second question would delete its conversation too.
        bed.Bed.Click(rows[1].Owner.FindDeep("DeleteButton")!);
        bed.Bed.Seconds(1);
        Answer(bed, "DeleteButton");

        var model = bed.Multiplayer.ConversationsModel;
        Assert.NotNull(model.Find(first));
        Assert.Null(model.Find(second));
        // Exactly one deletion may reach the backend, and it must name the second row's player.
        Assert.Equal(second, Assert.Single(bed.Backend.Posts.OfType<ConversationDeleteData>()).PlayerId);
    }

    [Fact]
    public void A_system_mail_is_deleted_only_after_the_question_is_confirmed()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Mails);
        var mails = bed.Multiplayer.AppMailsModel;
        var row = Rows<AppMailBehaviour>(bed).First(r => r.Mail != null && r.DeleteButton!.Owner.ActiveInHierarchy);
        var id = row.Mail!.Id;

        bed.Bed.Click(row.DeleteButton!.Owner);
        bed.Bed.Seconds(1);
        Answer(bed, "CancelButton");
        Assert.Contains(mails.GetMails(), m => m.Id == id);

        // The same row asks again, which shows that a canceled question does not keep it from
        // being deleted later.
        bed.Bed.Click(row.DeleteButton.Owner);
        bed.Bed.Seconds(1);
        Answer(bed, "DeleteButton");
        Assert.DoesNotContain(mails.GetMails(), m => m.Id == id);
    }

    [Fact]
    public void A_confirmed_conversation_deletion_is_posted_and_drops_only_that_conversation()
    {
        using var bed = new SocialTestbed();
        bed.Open(Popup.Mails);
        var popup = bed.Popup<MailsBehaviour>(Popup.Mails);
        popup.TabsElement!.OnTabClicked(2);
        bed.Bed.Seconds(1);
        var model = bed.Multiplayer.ConversationsModel;
        var before = model.GetConversations().Count;
        var row = Rows<ConversationBehaviour>(bed).First(r => r.Conversation?.Player != null && r.Owner.FindDeep("DeleteButton")!.ActiveInHierarchy);
        var player = row.Conversation!.Player!.Id;

        bed.Bed.Click(row.Owner.FindDeep("DeleteButton")!);
        bed.Bed.Seconds(1);
        Answer(bed, "DeleteButton");

        Assert.Equal(player, Assert.Single(bed.Backend.Posts.OfType<ConversationDeleteData>()).PlayerId);
        // The count falls by exactly one, and together with the lookup below this shows that no
        // other conversation went with it.
        Assert.Equal(before - 1, model.GetConversations().Count);
        Assert.Null(model.Find(player));
    }
}
