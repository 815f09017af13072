/*
 * Plays a dungeon fight to its end in a DungeonTestbed and checks which of two text displays
 * reports the result: the scene's FullScreenTextComponent does, and the overlay's own full-screen
 * text stays empty. A second test builds the overlay alone on a bare canvas and calls its handlers
 * directly, without a fight. There the same overlay text is expected to fill.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Dungeon.Demo;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Platform;

namespace Brix.Client.Tests.Screens.Dungeon;

/// <summary>The overlay over the dungeon fight's HUD and its captions.</summary>
[Collection(DungeonTestbed.Collection)]
public sealed class DungeonFightUITests
{
    [Fact]
    public void A_played_dungeon_fight_wears_the_overlay_and_its_stage_end_is_announced_once_by_the_scene()
    {
        using var bed = new DungeonTestbed();
        bed.ChooseStrongestSquad(DungeonDemo.FirstPlayable(bed.Context)!, false);
        bed.Seconds(1);

        var popup = bed.Popup<DungeonFightPopupBehaviour>(Popup.DungeonFightPopup);
        var ui = popup.FightUI!;
        Assert.IsAssignableFrom<FightUIBehaviour>(ui);
        Assert.True(ui.Owner.ActiveInHierarchy);
        var announcements = popup.FightBehaviour!.Parts.OfType<FullScreenTextComponent>().Single();
        // The fight gets at most 240 one-second steps and stops at the first result popup; the
        // assertion after the loop catches a fight that ran out of steps.
        for (var i = 0; i < 240 && !bed.IsOpen(Popup.Victory) && !bed.IsOpen(Popup.Defeat); i++)
        {
            bed.Seconds(1);
        }

        Assert.True(bed.IsOpen(Popup.Victory) || bed.IsOpen(Popup.Defeat));
        // Winning and losing are both accepted, so the check does not depend on how the squad
        // fares.
        Assert.Contains(announcements.Last.Code, new[] { "FGT012", "FGT013" });
        Assert.Equal("", ui.CampaignFullScreenText!.Shown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_overlay_writes_its_captions_from_its_lists_and_opens_and_closes_its_help(int seed)
    {
        // Four seeds vary the engine's random numbers, so the stage texts are checked for
        // membership in their lists and not against one fixed message.
        using var random = EngineRandom.SeedThisThread(seed);
        using var bed = new DungeonTestbed();
        var canvas = new SceneObject("Canvas", bed.Host.Scenes.ActiveScene, rect: true);
        var ui = DungeonScreen.BuildFightUI(canvas);
        ui.HelpPanel = new SceneObject("Help", ui.Owner, rect: true);
        // The panel starts hidden, so finding it active afterwards proves that OnHelpClicked
        // showed it.
        ui.HelpPanel.SetActive(false);

        ui.OnWaveWon();
        Assert.Equal("Wave Cleared", ui.CampaignFullScreenText!.Shown);
        ui.OnStageWon();
        Assert.Contains(ui.CampaignFullScreenText.Shown, ui.StageWonMessages);
        ui.OnStageLost();
        Assert.Contains(ui.CampaignFullScreenText.Shown, ui.StageLostMessages);
        Assert.Equal(5, ui.StageWonMessages.Count);
        Assert.Equal(7, ui.StageLostMessages.Count);

        ui.OnHelpClicked();
        Assert.True(ui.HelpPanel.ActiveSelf);
        ui.OnCloseHelpClicked();
        Assert.False(ui.HelpPanel.ActiveSelf);
    }
}
