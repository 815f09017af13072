/*
 * Runs the whole app with a player far enough on for the city's loops, and checks which buildings
 * are open and how the reset screen is left. A first shell raises the level and stage and saves
 * them; a second shell starts from the same folder and so reads that progress back. The test then
 * walks from the city to the reset screen and returns by Escape or by the close button. The folder
 * is deleted even when an assertion fails.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.City;
using Brix.Client.Tests.App;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection("Shell")]
public sealed class CityLateGameTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_past_every_loops_level_and_stage_finds_each_building_open_and_the_time_machine_opens_its_reset_screen(bool escape)
    {
        var folder = Directory.CreateTempSubdirectory("brix-city-late-").FullName;
        try
        {
            // Has to be disposed before the second shell starts, as both use the same folder.
            using (var first = new ShellHarness(folder: folder))
            {
                first.StartToHome();
                var game = first.App.GetContext<GameContext>();
                game.PlayerModel.SetLevel(20);
                game.CampaignModel.SetStage(100);
                first.App.MainContext.DeviceStore.SaveToLocalStore();
            }

            using var shell = new ShellHarness(folder: folder);
            shell.StartToHome();
            var city = shell.Find<CityBehaviour>()!;
            var loops = shell.App.GetContext<GameContext>().DefinitionsModel.LoopsDefModel;
            // The preloader counts as gone when it is not found, destroyed or removed; clicks come
            // only after that.
            shell.RunUntil(() => shell.Find<Brix.Client.App.Screens.PreloaderBehaviour>() is null or { IsDestroyed: true } or { Removed: true }, 300);
            // The dungeon building waits for its model's first second to start a dungeon.
            shell.Host.TickFrames(60, 1f / 30f);

            foreach (var location in city.Locations)
            {
                var row = loops.GetDefinition((int)location.DefId)!;
                var reachable = row.req_player_level >= 0 && row.req_player_stage >= 0;
                // Passes when exactly one of the two is true: a reachable building must be open,
                // and one whose row holds a negative level or stage must be locked.
                Assert.True(reachable != location.IsLocked, location.DefId + (location.IsLocked ? " is grey" : " is open"));
            }

            // The raid has no loop yet: the sheet itself says so.
            Assert.True(city.Locations.Single(l => l.DefId == CoreLoop.Raid).IsLocked);

            var machine = city.Locations.Single(l => l.DefId == CoreLoop.ResetCampaign);
            ShellSteps.Click(shell, machine.Owner.FindDeep("Picture")!);
            var reset = shell.Find<CampaignHud>()!.ResetScreen;
            // Opening takes some frames, so the test runs the shell until the screen is shown
            // instead of checking straight after the click.
            shell.RunUntil(() => reset.IsShown, 60);
            Assert.False(city.IsShown);

            // Escape leaves the reset screen as its close button does: back in the city, nothing else asked.
            if (escape)
            {
                shell.Host.Input.PressBack();
                shell.Host.TickFrames(1, 1f / 30f);
            }
            else
            {
                ShellSteps.Click(shell, reset.CloseButton.Owner);
            }

            shell.RunUntil(() => city.IsShown, 60);
            Assert.False(reset.IsShown);
            // The city must also have forgotten the loop it was left for, not just be visible
            // again.
            Assert.Equal(CoreLoop.None, city.CurrentLoop);
            Assert.False(shell.App.GetContext<Brix.Client.Screens.Framework.PresentationContext>().PopupModel.IsSomePopupActive);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
