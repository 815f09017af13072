/*
 * Checks the state a late-start player receives and that the city built from it can be used. The
 * first scenario compares the models with the expected levels and ticket amounts, then in one
 * continuous session looks at the building locks, opens and closes screens by hand, and lets the
 * click-test bot walk the city. The steps share that session, so each must leave the city in front
 * for the next. The second scenario covers the dungeon building, whose lock follows the calendar
 * and therefore the playthrough's fixed clock.
 */
using Brix.Client.Debug.ClickBot;
using Brix.Client.Screens.City;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The developer's late start of the Test preset: a tap on it gives a player with every building open.</summary>
[Collection("Shell")]
public sealed class LateStartTests
{
    // The dungeon's building opens only while a dungeon runs by the calendar: it is checked on its own below.
    private static readonly CoreLoop[] Buildings =
    [
        CoreLoop.Campaign, CoreLoop.Heroes, CoreLoop.Storage, CoreLoop.Summon, CoreLoop.Altar, CoreLoop.Market, CoreLoop.Blacksmith,
        CoreLoop.ResetCampaign, CoreLoop.Tower, CoreLoop.Guild, CoreLoop.Arena, CoreLoop.Events, CoreLoop.Expedition,
    ];

    /// <summary>Buildings that open as a screen of their own, each left again with the back key.</summary>
    private static readonly CoreLoop[] Screens = [CoreLoop.Tower, CoreLoop.Guild, CoreLoop.Arena, CoreLoop.Events, CoreLoop.Expedition, CoreLoop.Market];

    [Fact]
    public void The_late_start_opens_every_building_and_the_bot_walks_them_all()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();

        var game = play.Game;
        Assert.Equal(20, game.PlayerModel.GetLevel());
        Assert.Equal(100, game.CampaignModel.CurrentStage);
        // No tutorial group may be enabled, as a running tutorial could steer the taps that
        // follow.
        Assert.Empty(game.TutorialModelReadOnly.GetEnabledGroups());
        Assert.All(game.HeroModel.PlayerHeroesReadOnly, h => Assert.Equal(60, h.GetLevel()));
        // The tickets fill their storages, and no more.
        Assert.All(game.DefinitionsModel.EntranceDefModel.GetDefinitions().Where(e => e.item_id is "TowerTicket" or "DungeonTicket" or "ArenaTicket"),
            e => Assert.Equal(game.EntrancesModel.GetStorageCapacity(e), game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(game.DefinitionsModel.CurrencyDefModel.GetDefinition(e.item_id, false, true)!.def_id))));

        play.Step("every building open", () =>
        {
            var city = play.Shell.Find<CityBehaviour>()!;
            play.Seconds(3);
            // Gathers every locked building before asserting, so one failure names them all.
            // Single also fails if a building has no location in the city or more than one.
            var locked = Buildings.Where(b => city.Locations.Single(l => l.DefId == b).IsLocked).ToList();
            Assert.True(locked.Count == 0, "locked: " + string.Join(", ", locked));
            // An active id of 0 means no dungeon runs; then dungeonRuns is false and the building
            // is expected to be locked.
            var dungeonRuns = play.Game.DungeonModelReadOnly.GetActiveDefId(false) != 0;
            Assert.Equal(!dungeonRuns, city.Locations.Single(l => l.DefId == CoreLoop.Dungeon).IsLocked);
        });

        play.Step("each feature screen opens and closes", () =>
        {
            foreach (var loop in Screens)
            {
                play.TapNamed(loop.ToString(), "CityCanvas");
                play.AssertLoop(loop.ToString());
                play.Seconds(1);
                // The tower's rows are inspected here, while its screen is still open and before
                // the back key closes it.
                if (loop == CoreLoop.Tower)
                {
                    // The floors still ahead stand their leaders as animated figures.
                    var rows = play.Shell.Find<Brix.Client.Screens.Tower.TowerBehaviour>()!.ScrollWidget!.Owner.GetComponentsInChildren<Brix.Client.Screens.Tower.TowerButton>(false);
                    // One row is enough: its floor must be locked or unlocked, and its leader
                    // figure must exist.
                    Assert.Contains(rows, r => r.Data is { State: Brix.Client.Screens.Tower.TowerButton.State.Locked or Brix.Client.Screens.Tower.TowerButton.State.Unlocked } && r.LeaderFigure != null);
                }

                // A screen's own popup (the guild finder of a player without a guild) takes the first back.
                for (var back = 0; back < 4 && play.Presentation.CoreLoopModel.IsSomeLoopActive; back++)
                {
                    // The three seconds after each press let the closing finish before the loop
                    // condition is read again; otherwise the next press could come while the same
                    // screen is still leaving.
                    play.Shell.Host.Input.PressBack();
                    play.Seconds(3);
                }

                // The message is built before the wait begins, so the popup it names is the one on
                // top at that moment, not at the timeout.
                play.WaitFor(() => !play.Presentation.CoreLoopModel.IsSomeLoopActive, "the city again after " + loop + " (open: " + play.Presentation.PopupModel.GetTopMostPopup().Id + ")");
            }
        });

        play.Step("the bot walks every building", () =>
        {
            var walk = new TestCity();
            using var bot = new TestBot(play.Shell.Host, [walk]);
            // At 30 frames a second this allows 3600 frames, or 120 real seconds; the loop ends
            // early when the bot finishes or fails.
            for (var i = 0; i < 30 * 120 && !bot.IsFinished && bot.Failure == null; i++)
            {
                // The bot is given scaled game time, while the host takes the plain frame and
                // applies the time scale itself.
                bot.Update(Playthrough.Frame * play.Shell.Host.Time.TimeScale);
                play.Shell.Host.Tick(Playthrough.Frame);
            }

            // Checked before IsFinished, so a bot that got stuck reports its own failure instead
            // of a bare false.
            Assert.Null(bot.Failure);
            Assert.True(bot.IsFinished);
            // The first set is the allowed superset: the bot may skip either, both or none of
            // these two, but nothing else.
            Assert.Subset(new HashSet<string> { "ResetCampaign", "Dungeon" }, walk.Skipped.ToHashSet());
            // Requires the tower to be among the bot's steps and not skipped; the subset check
            // alone would pass if the walk had no tower step.
            Assert.Contains("Tower", TestCity.Steps.Select(st => st.Building).Except(walk.Skipped));
        });
    }

    [Fact]
    public void Right_after_a_fresh_late_start_on_a_monday_the_fire_dungeon_is_open_in_the_city()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();

        play.Step("the dungeon building", () =>
        {
            // States the precondition: the default device clock starts on a Monday and only
            // advances with the frames. On another weekday the dungeon expected below would not be
            // the right one.
            Assert.Equal(DayOfWeek.Monday, play.Now.DayOfWeek);
            var city = play.Shell.Find<CityBehaviour>()!;
            // The lock may take a moment to follow the calendar, so the building gets up to five
            // game seconds to open.
            play.WaitFor(() => !city.Locations.Single(l => l.DefId == CoreLoop.Dungeon).IsLocked, "the dungeon building open", 5);
            play.TapNamed(CoreLoop.Dungeon.ToString(), "CityCanvas");
            play.AssertLoop(CoreLoop.Dungeon.ToString());
            // Fire runs on Mondays: its normal and heroic runs are offered.
            Assert.Equal("dungeon_fire", play.Game.DefinitionsModel.DungeonTimesDefModel.GetDefinition(play.Game.DungeonModelReadOnly.GetActiveDefId(false), false, true)!.id);
            Assert.NotNull(play.FindText("Heroic"));
        });
    }
}
