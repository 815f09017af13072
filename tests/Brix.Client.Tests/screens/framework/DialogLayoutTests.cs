/*
 * Opens two framework popups in testbeds of several window sizes and checks that their visible
 * graphics lie inside the window and that their button still takes a click. Each theory opens its
 * popup, advances the testbed's time until it is up, measures it through AssertInside, and only
 * then clicks and waits for the effect.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>The canvas keeps the whole reference screen in view, so a dialog fits any window from 960x600 to 2560x1440.</summary>
[Collection(ScreensCollection.Name)]
public sealed class DialogLayoutTests
{
    [Theory]
    [InlineData(960, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(2560, 1440)]
    public void A_question_fits_inside_a_window_of_any_shape_and_its_answer_button_takes_the_click(int width, int height)
    {
        using var bed = new ScreensTestbed(width: width, height: height);
        var answers = new List<string>();
        bed.Context.EventAggregator.Register<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(e => answers.Add("yes " + e.Context));
        // The question is asked by event rather than opened directly; the LeaveGuild context given
        // here must come back in the answer as "yes LeaveGuild".
        bed.Context.EventAggregator.Trigger(new InfoPopupHandler.ShowInfoPopupRequestedEvent(ConfirmPopupBehaviour.Context.LeaveGuild, "Leave?", "Stay", "", true));
        bed.Seconds(0.8f);
        var popup = (ConfirmPopupBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.ConfirmPopup);

        AssertInside(popup.Owner, width, height);
        bed.Click(popup.ButtonConfirm!.Owner);
        bed.Seconds(1);
        Assert.Equal(["yes LeaveGuild"], answers);
    }

    [Theory]
    [InlineData(960, 600)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(2560, 1440)]
    public void The_presenter_popup_with_its_portrait_fits_inside_a_window_of_any_shape_and_closes_on_its_button(int width, int height)
    {
        using var bed = new ScreensTestbed(width: width, height: height);
        bed.Context.UseLinkModel.ShowLink(Popup.InfoPopupWithProfessor.Id, properties: "a:DEMO_LOCKED,b:DEMO_NOT_YET,c:BLD073");
        bed.Seconds(1.5f);
        var popup = (InfoPopupBehaviourWithProfessor)bed.Context.PopupModel.GetPopupBehaviour(Popup.InfoPopupWithProfessor);

        AssertInside(popup.Owner, width, height);
        // The click comes after the measuring because it closes the popup, as the last assertion
        // checks.
        bed.Click(popup.OkButton!.Owner);
        bed.Seconds(1);
        Assert.DoesNotContain(bed.Context.PopupModel.ActivePopups, p => p.GetPopupId() == Popup.InfoPopupWithProfessor);
    }

    // Every drawn part.
    private static void AssertInside(SceneObject root, int width, int height)
    {
        // The host is refreshed before bounds are read, so the measuring does not rely on the last
        // frame having settled the layout.
        root.Scene.Host.Refresh();
        var graphics = root.GetComponentsInChildren<Graphic>().Where(g => g.Owner.ActiveInHierarchy).ToList();
        // Without this check an empty popup would pass, since the loop below would have nothing to
        // compare.
        Assert.NotEmpty(graphics);
        foreach (var graphic in graphics)
        {
            WindowBounds.AssertInside(graphic.Owner.Rect!.WorldBounds(), width, height, graphic.Owner.Name);
        }
    }
}
