/*
 * Drives a headless game from its start to the home screen and presses the back key, checking
 * which popup answers it. One test opens the quit question and walks it through a no and then a
 * yes. The other lays an application popup over the open question and checks that the key stops at
 * the upper popup. After each press the shell has to run frames before the result is read, either
 * until the expected popup state or for a fixed 30.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Platform;

namespace Brix.Client.Tests.App;

[Collection("Shell")]
public sealed class BackKeyTests
{
    [Fact]
    public void Escape_on_the_city_asks_to_quit_and_a_yes_saves_the_progress_and_closes_the_game()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        var presentation = shell.App.GetContext<PresentationContext>();
        var progress = Path.Combine(shell.Folder, "progress.json");
        // A progress file written on the way to home would satisfy the last assertion, so it is
        // removed first and only a save made after this point counts.
        File.Delete(progress);

        shell.Host.Input.PressBack();
        shell.RunUntil(() => presentation.PopupModel.IsPopupActive(Popup.ConfirmPopup), 60);
        var question = (ConfirmPopupBehaviour)presentation.PopupModel.GetPopupBehaviour(Popup.ConfirmPopup);
        Assert.Equal("Quit the game? Your progress is saved.", question.Text!.Text);
        Assert.Equal("Quit", question.ButtonConfirmText!.Text);
        var shellQuits = (HeadlessShell)shell.Host.Shell;

        // Escape again answers no: the question closes and the game goes on.
        shell.Host.Input.PressBack();
        shell.RunUntil(() => !presentation.PopupModel.IsSomePopupActive, 60);
        Assert.Equal(0, shellQuits.QuitRequests);

        shell.Host.Input.PressBack();
        shell.RunUntil(() => presentation.PopupModel.IsPopupActive(Popup.ConfirmPopup), 60);
        shell.Host.TickFrames(30);
        // The popup is looked up again because the first question was closed by the no, and the
        // click has to land on the one open now.
        question = (ConfirmPopupBehaviour)presentation.PopupModel.GetPopupBehaviour(Popup.ConfirmPopup);
        ShellSteps.Click(shell, question.ButtonConfirm!.Owner);
        Assert.Equal(1, shellQuits.QuitRequests);
        Assert.True(File.Exists(progress));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_under_an_application_popup_answers_that_popup_and_leaves_the_screen_below_as_it_is(bool playGoesOn)
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        var presentation = shell.App.GetContext<PresentationContext>();
        // The quit question is opened first so that a key press leaking through the upper popup
        // would have something to close.
        shell.Host.Input.PressBack();
        shell.RunUntil(() => presentation.PopupModel.IsPopupActive(Popup.ConfirmPopup), 60);
        var popups = Brix.Client.App.Screens.ApplicationPopupsBehaviour.Instance!;
        if (playGoesOn)
        {
            popups.ShowSaveFailed("disk full");
        }
        else
        {
            popups.ShowClientError("a failure worth a restart", "", false);
        }

        Assert.True(popups.ErrorPopup.IsShown);
        shell.Host.Input.PressBack();
        shell.Host.TickFrames(30);

        // Going on closes the popup as its button does; a restart waits for its button.
        Assert.Equal(!playGoesOn, popups.ErrorPopup.IsShown);
        Assert.False(Brix.Client.App.ApplicationContextComponent.Restarting);
        // Had the key reached the question it would have answered no and closed it, as in the test
        // above.
        Assert.True(presentation.PopupModel.IsPopupActive(Popup.ConfirmPopup));
        Assert.Equal(0, ((HeadlessShell)shell.Host.Shell).QuitRequests);
    }
}
