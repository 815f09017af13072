/*
 * Walks a stack of popups up and down by taps and checks after each step that exactly one close
 * button is visible. ShownCloseButtons collects the visible ones from all scenes, and IsWithin
 * tells which window one belongs to. The path goes from the event loop to the boss popup to a
 * skill tooltip, then back the same way. The buttons found on the way up are kept, so the way down
 * can check that the very same objects return.
 */
using Brix.Client.Screens.Events;
using Brix.Client.Screens.Events.Bosses;
using Brix.Client.Screens.Events.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Events;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>Popups stacked over a loop: only the window on top offers its close button.</summary>
[Collection(ScreensCollection.Name)]
public sealed class StackedPopupsCloseButtonTests
{
    /// <summary>
    /// ActiveInHierarchy also rules out buttons that are switched on themselves but sit under a
    /// hidden parent.
    /// </summary>
    private static List<SceneObject> ShownCloseButtons(EventsTestbed bed)
    {
        bed.Host.Refresh();
        return bed.Host.Scenes.LoadedScenes.Append(bed.Host.Scenes.PersistentScene)
            .SelectMany(s => s.RootObjects)
            .SelectMany(o => o.GetComponentsInChildren<ButtonElement>())
            .Where(b => b.Owner.Name == PopupModel.CloseButtonName && b.Owner.ActiveInHierarchy)
            .Select(b => b.Owner)
            .ToList();
    }

    [Fact]
    public void Each_popup_on_top_shows_the_only_close_button_and_closing_it_gives_the_one_below_its_own_back()
    {
        using var bed = new EventsTestbed(EventsDemo.Played);
        BossScreens.Register(bed.Host, new ScreenKit(bed.Host), Tests.Art.ArtFiles.Root);
        HeroScreensRegistry.RegisterLazily(bed.Host, Tests.Art.ArtFiles.Root, Path.Combine(Path.GetTempPath(), "brix-stacked-popups-tests"));
        // Runs the game for up to ten steps until event 301 is active, because the boss row picked
        // below depends on it. If it never starts, the row lookup fails the test.
        for (var i = 0; i < 10 && bed.Game.EventsModel.GetActiveEventInstance(301) == null; i++)
        {
            bed.App.GameHost.Frame(bed.Game, 1f);
        }

        var loop = bed.Open();
        loop.RefreshEventsList();
        // Kept for the last check: the loop's own button must be the one that comes back when all
        // popups are gone.
        var loopClose = Assert.Single(ShownCloseButtons(bed));
        loop.Rows.Single(r => r.Row?.id == "boss_1").OnClick();
        bed.Seconds(0.5f);

        // The boss's popup over the loop: its close button alone.
        bed.Click(loop.Owner.GetComponentInChildren<EventDetailHeaderBehaviour>()!.EnterButton!.Owner);
        bed.Seconds(1);
        var enter = (EventBossEnterFightBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.EventBossEnterFightPopup);
        // Assert.Single covers both halves of the rule: the loop's button is gone and the popup's
        // is there.
        var enterClose = Assert.Single(ShownCloseButtons(bed));
        Assert.True(IsWithin(enterClose, enter.Owner));

        // A skill's tooltip over that popup: again one close button, the tooltip's.
        bed.Click(enter.HeroSkillRows[0].SkillIcon!.Owner);
        bed.Seconds(0.5f);
        var tooltip = (SkillTooltipBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.WeaponSkillTooltip);
        Assert.True(IsWithin(Assert.Single(ShownCloseButtons(bed)), tooltip.Owner));

        // Closing from the top hands the close button down, one window at a time, by the player's taps.
        bed.Click(tooltip.CloseButton!.Owner);
        bed.Seconds(1);
        // Compares the object itself, not only the count, so a different close button showing up
        // would fail.
        Assert.Equal(enterClose, Assert.Single(ShownCloseButtons(bed)));
        bed.Click(enterClose);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsSomePopupActive);
        Assert.Equal(loopClose, Assert.Single(ShownCloseButtons(bed)));
        // The model keeps the buttons it has hidden in this list; an entry left over would mean a
        // window never got its button back.
        Assert.Empty(bed.Context.PopupModel.CoveredCloseButtons);
    }

    /// <summary>
    /// Climbs the parents from the object itself, so an object counts as within itself; running out
    /// of parents gives false.
    /// </summary>
    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }
}
