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
    private static void Answer(SocialTestbed bed, string button)
    {
        var question = bed.Popup<ConfirmPopupBehaviour>(Popup.ConfirmPopup);
        Assert.True(question.IsActive);
        Assert.Equal(
            ("Delete mail", "Do you really want to delete this mail?", "Cancel", "Delete"),
            (question.TitleText!.Text, question.Text!.Text, question.ButtonCancelText!.Text, question.ButtonConfirmText!.Text));
        bed.Bed.Click(question.Owner.FindDeep(button)!);
        bed.Bed.Seconds(1);
    }

    private static List<T> Rows<T>(SocialTestbed bed) where T : Component =>
        bed.Bed.Find("MailsCanvas").GetComponentsInChildren<T>().Where(r => r.Owner.ActiveInHierarchy).ToList();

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

        bed.Bed.Click(row.DeleteButton.Owner);
        bed.Bed.Seconds(1);
        Answer(bed, "ConfirmButton");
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
        Answer(bed, "ConfirmButton");

        Assert.Equal(player, Assert.Single(bed.Backend.Posts.OfType<ConversationDeleteData>()).PlayerId);
        Assert.Equal(before - 1, model.GetConversations().Count);
        Assert.Null(model.Find(player));
    }
}
