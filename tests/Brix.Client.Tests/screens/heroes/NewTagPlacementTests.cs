/*
 * Checks that two "New!" tags, one on a squad place that has just opened and one on a summoned
 * hero's card, keep a fixed distance from the frame around them. Each test builds a testbed at the
 * given window size, brings the tag on screen, refreshes the host and hands tag and frame to
 * AssertClear, which compares the rectangles from WorldRect. Both window sizes are 16:9, so one
 * scale taken from the height holds for both axes.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Client.Screens.Summons;

namespace Brix.Client.Tests.Screens.Heroes;

/// <summary>The "New!" tags on hero cards and squad places stand inside them, clear of their frames.</summary>
[Collection(ScreensCollection.Name)]
public sealed class NewTagPlacementTests
{
    // Wider than any frame the skin draws around a card or a place, in canvas units of a 1920x1080 canvas.
    private const float FrameClearance = 20;

    /// <summary>
    /// Takes two opposite corners and orders them by minimum and absolute difference, so the size
    /// is never negative, whichever way the axes run.
    /// </summary>
    private static RectF WorldRect(SceneObject o)
    {
        var corners = o.Rect!.GetWorldCorners();
        var (x, y) = (Math.Min(corners[0].X, corners[2].X), Math.Min(corners[0].Y, corners[2].Y));
        return new RectF(x, y, Math.Abs(corners[2].X - corners[0].X), Math.Abs(corners[2].Y - corners[0].Y));
    }

    // Corners are in window pixels: the clearance scales with the window.
    private static void AssertClear(SceneObject tag, SceneObject frame, float scale, string what)
    {
        var (inner, outer) = (WorldRect(tag), WorldRect(frame));
        // At 1920x1080 the scale is 1 and the gap 20 pixels; at 960x540 it is 0.5 and the gap 10.
        var gap = FrameClearance * scale;
        Assert.True(
            inner.X >= outer.X + gap && inner.XMax <= outer.XMax - gap && inner.Y >= outer.Y + gap && inner.YMax <= outer.YMax - gap,
            $"{what} at {inner} touches the frame of {outer}");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    public void The_tag_of_a_newly_opened_squad_place_stands_inside_the_place(int width, int height)
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true, width: width, height: height);
        // The place must have an unlock stage above zero, so that moving the campaign to exactly
        // that stage is what opens it. This has to happen before the popup is opened.
        var position = bed.Game.DefinitionsModel.PlayerSquadSlotsDefModel.GetDefinitions().First(r => r.squad == "campaign" && r.unlock_stage > 0);
        bed.Game.CampaignModel.SetStage(position.unlock_stage);
        bed.Context.PopupModel.OpenPopup<ScreenProperties>(Popup.SquadSelection, null);
        bed.Frames(30);
        var popup = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        var effect = popup.Owner.GetComponent<SquadSelectionNewSlotsBehaviour>()!.Effects[position.position]!;
        bed.Host.Refresh();

        var tag = effect.FindDeep("New")!;
        Assert.True(tag.ActiveInHierarchy);
        AssertClear(tag, popup.GetSlotByPositionId(position.position)!.Owner, height / 1080f, "the tag");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    public void The_tag_of_a_hero_never_owned_before_stands_inside_the_card(int width, int height)
    {
        using var bed = new SummonTestbed(width: width, height: height);
        bed.Click(bed.Cage(SummonType.Basic).Release10Button!.Owner);
        // The reveal exists only as a result of the click, so it is read after the release has had
        // time to play.
        bed.Seconds(2f);
        var reveal = bed.Reveal!;
        bed.Host.Refresh();

        Assert.True(reveal.NotSeenPanel!.ActiveInHierarchy);
        AssertClear(reveal.NotSeenPanel, reveal.Owner.FindDeep("Stand")!, height / 1080f, "the tag");
    }
}
