/*
 * Drives the information, question, presenter and lost connection popups through a testbed and
 * checks their texts, buttons and reported answers. A test opens a popup by model, event or link,
 * advances time until it is up, fetches its behaviour from PopupModel, then clicks or presses back
 * and advances time again before asserting. Answers are gathered from the context's event
 * aggregator, so handlers are registered before the question is asked. The last test also replaces
 * the active localization, which is static state and is put back at the end.
 */
using Brix.Client.App.Localization;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class DialogTests
{
    /// <summary>
    /// An empty title falls back on the message, so "Storage is full" appears twice. When title and
    /// message are both null the labels hold empty strings, not null. A title of its own is kept:
    /// "Mail" stays above "Sent".
    /// </summary>
    [Theory]
    [InlineData("", "Storage is full", "Storage is full", "Storage is full")]
    [InlineData(null, null, "", "")]
    [InlineData("Mail", "Sent", "Mail", "Sent")]
    public void The_information_popup_shows_its_message_as_title_when_it_has_none(string? title, string? message, string shownTitle, string shownMessage)
    {
        using var bed = new ScreensTestbed();
        bed.Context.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = title, Message = message });
        bed.Seconds(0.8f);
        var popup = (InfoPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.InfoPopup);
        Assert.Equal(shownTitle, popup.TitleText!.Text);
        Assert.Equal(shownMessage, popup.MessageText!.Text);
    }

    [Fact]
    public void A_question_asked_by_event_reports_the_answer_with_its_context()
    {
        using var bed = new ScreensTestbed();
        var answers = new List<string>();
        bed.Context.EventAggregator.Register<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(e => answers.Add("yes " + e.Context));
        bed.Context.EventAggregator.Register<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(e => answers.Add("no " + e.Context));

        bed.Context.EventAggregator.Trigger(new InfoPopupHandler.ShowInfoPopupRequestedEvent(ConfirmPopupBehaviour.Context.LeaveGuild, "Leave?", "Stay", "", true));
        bed.Seconds(0.8f);
        var popup = (ConfirmPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.ConfirmPopup);
        // The event carries "Stay" for the cancel button but no "Confirm", so that label comes
        // from the popup itself.
        Assert.Equal("Confirm", popup.ButtonConfirmText!.Text);
        Assert.Equal("Stay", popup.ButtonCancelText!.Text);
        bed.Click(popup.ButtonConfirm!.Owner);
        bed.Seconds(1);
        Assert.Equal(["yes LeaveGuild"], answers);

        // ShowConfirmButton is left unset here, which hides the confirm button. The close button
        // is then pressed, and its cancel is added to the same list after the first answer.
        bed.Context.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties { Context = ConfirmPopupBehaviour.Context.KickMember, Text = "Kick?" });
        bed.Seconds(0.8f);
        popup = (ConfirmPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.ConfirmPopup);
        Assert.False(popup.ButtonConfirm!.Owner.ActiveSelf);
        bed.Click(popup.CloseButton!.Owner);
        bed.Seconds(1);
        Assert.Equal(["yes LeaveGuild", "no KickMember"], answers);
    }

    /// <summary>
    /// The first two values are names of objects looked up below the popup's owner; "Back" is no
    /// object but a key press sent through the host's input.
    /// </summary>
    [Theory]
    [InlineData("CloseButton")]
    [InlineData("CancelButton")]
    [InlineData("Back")]
    public void Every_way_out_of_a_question_but_its_confirm_button_reports_it_cancelled_with_its_context(string way)
    {
        using var bed = new ScreensTestbed();
        var answers = new List<string>();
        bed.Context.EventAggregator.Register<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(e => answers.Add("yes " + e.Context));
        bed.Context.EventAggregator.Register<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(e => answers.Add("no " + e.Context));
        bed.Context.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties { Context = ConfirmPopupBehaviour.Context.KickMember, Text = "Kick?", ShowConfirmButton = true });
        bed.Seconds(0.8f);
        var popup = (ConfirmPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.ConfirmPopup);

        if (way == "Back")
        {
            bed.Host.Input.PressBack();
        }
        else
        {
            bed.Click(popup.Owner.FindDeep(way)!);
        }

        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.ConfirmPopup), "the question is still open");
        // Comparing the whole list also catches a cancel reported twice or a confirmation sent
        // along with it.
        Assert.Equal(["no KickMember"], answers);
    }

    [Fact]
    public void The_presenter_popup_by_link_translates_its_three_values()
    {
        using var bed = new ScreensTestbed();
        // The keys a, b and c fill the title, the message and the button text in that order. Their
        // values are text codes, which the popup translates: DEMO_LOCKED becomes "Finish the
        // campaign first".
        bed.Context.UseLinkModel.ShowLink(Popup.InfoPopupWithProfessor.Id, properties: "a:DEMO_LOCKED,b:DEMO_NOT_YET,c:BLD073");
        bed.Seconds(1.5f);
        var popup = (InfoPopupBehaviourWithProfessor)bed.Context.PopupModel.GetPopupBehaviour(Popup.InfoPopupWithProfessor);
        Assert.Equal("Finish the campaign first", popup.TitleText!.Text);
        Assert.Equal("Not yet!", popup.MessageText!.Text);
        Assert.Equal("Tap again to confirm", popup.OkButton!.Text!.Text);
    }

    [Fact]
    public void The_lost_connection_message_counts_its_dots_once_a_second_and_closes_on_success()
    {
        using var bed = new ScreensTestbed();
        bed.Context.PopupModel.OpenPopup(Popup.NoInternet, new NoInternetBehaviour.OpenProperties());
        bed.Seconds(0.2f);
        var popup = (NoInternetBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.NoInternet);
        Assert.False(popup.OkButton!.Owner.ActiveSelf);
        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            // Each step is a little longer than the one second tick, so a sample never lands just
            // before its tick. Samples fall at about 1.25, 2.3, 3.35, 4.4, 5.45 and 6.5 s; the
            // drift stays below a second, so each step sees one new tick. The dots run 0, 1, 2, 3
            // and then start again at 0.
            bed.Seconds(1.05f);
            seen.Add(popup.MessageText!.Text);
        }

        Assert.Equal(
            ["Trying to reconnect", "Trying to reconnect.", "Trying to reconnect..", "Trying to reconnect...", "Trying to reconnect", "Trying to reconnect."],
            seen);
        // Success is announced on the application's main aggregator, not on the context's
        // aggregator that the question events use.
        bed.App.MainEventAggregator.Trigger(new QuillMoor.Online.ErrorResponseDataHandler.SucessResponse());
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.NoInternet));
    }

    [Fact]
    public void The_lost_connection_message_lies_above_a_tutorial_speech_bubble_and_takes_the_tap()
    {
        using var bed = new ScreensTestbed();
        Brix.Client.Screens.Tutorial.TalkingCharacter.Register(bed.Host);
        var talked = 0;
        var properties = new Brix.Client.Screens.Tutorial.TalkingCharacterProperties { CharacterPrefabId = "Knight", Text = "TUT_TAP" };
        // Counts taps that reach the speech bubble, so a tap leaking through the message on top
        // would show up as a number above zero.
        properties.Callback.Add(() => talked++);
        bed.Context.PopupModel.OpenPopup(Popup.TalkingCharacter, properties, null, true);
        bed.Seconds(0.8f);
        bed.Context.PopupModel.OpenPopup(Popup.NoInternet, new NoInternetBehaviour.OpenProperties());
        bed.Seconds(0.8f);

        // The bubble and its full-screen tap area stay open under the message; a tap on the message's close button is the message's.
        var popup = (NoInternetBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.NoInternet);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.TalkingCharacter));

        // The window holds its message without an empty band below it where the hidden restart button would be.
        bed.Host.Refresh();
        var window = popup.Owner.FindDeep("Window")!.Rect!.WorldBounds();
        var message = popup.MessageText!.Owner.Rect!.WorldBounds();
        // The gap between the lower edges of window and message may be at most 80; a negative gap
        // would mean that the message sticks out below its window.
        Assert.InRange(message.Y - window.Y, 0, 80);
        bed.Click(popup.CloseButton!.Owner);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.NoInternet));
        Assert.Equal(0, talked);
    }
    [Fact]
    public void The_generic_dialogs_labels_follow_a_language_switch()
    {
        // The active localization is shared by the whole process. It is remembered before the test
        // brings in its own and restored in the finally block, so a failed assertion cannot leave
        // French texts to later tests.
        var previous = LocalizationProvider.GetActiveInstance();
        try
        {
            var english = new LanguageFile("Localization/EN/game", new EngineDictionaryLoader { Resources = new DataResources(Tests.App.ShellHarness.DataRoot) });
            var localization = new Brix.Client.App.Localization.Localization(english, false, false, false);
            // The context is not started by the testbed, because the framework scenes have to be
            // registered on its host first; Start follows by hand.
            using var bed = new ScreensTestbed(start: false, texts: localization);
            new ScreenKit(bed.Host).RegisterFrameworkScenes();
            bed.Context.Start();
            (string, string, string) Shown()
            {
                // Shown opens both popups, reads their labels and closes them again. The wait of
                // one second after closing lets them go, so the next call opens them anew instead
                // of meeting popups that are still on their way out.
                bed.Context.PopupModel.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties { Text = "?", ShowConfirmButton = true });
                bed.Context.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Message = "!" });
                bed.Seconds(0.8f);
                var question = (ConfirmPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.ConfirmPopup);
                var info = (InfoPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.InfoPopup);
                var shown = (question.TitleText!.Text, question.ButtonConfirmText!.Text, info.Owner.FindDeep("OkButton")!.GetComponent<TextButtonElement>()!.Text!.Text);
                bed.Context.PopupModel.ClosePopup(Popup.InfoPopup);
                bed.Context.PopupModel.ClosePopup(Popup.ConfirmPopup);
                bed.Seconds(1);
                return shown;
            }

            Assert.Equal(("Are you sure?", "Confirm", "OK"), Shown());
            // The French file holds just the three codes under test, served from memory, whereas
            // the English one is read from the data folder.
            localization.ChangeLanguage(new LanguageFile("Localization/FR/game", new MapLoader(new()
            {
                [ConfirmPopupBehaviour.TitleCode] = "Vous êtes sûr ?",
                [ConfirmPopupBehaviour.ConfirmCode] = "Confirmer",
                [InfoPopupBehaviour.OkCode] = "D'accord",
            })));
            // Swapping the dictionary and announcing the change are separate steps here; the
            // announcement comes second, so listeners already find the French texts.
            bed.App.RaiseLanguageChanged();
            Assert.Equal(("Vous êtes sûr ?", "Confirmer", "D'accord"), Shown());
        }
        finally
        {
            LocalizationProvider.SetActiveInstance(previous);
        }
    }

    private sealed class MapLoader(Dictionary<string, string> map) : DictionaryLoaderBase
    {
        /// <summary>
        /// The path is ignored, and a copy is returned so that changes made by a caller do not
        /// reach the map given to the constructor.
        /// </summary>
        public override Dictionary<string, string> LoadDictionary(string path) => new(map);
    }
}
