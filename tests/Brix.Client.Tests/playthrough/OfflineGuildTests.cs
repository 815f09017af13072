/*
 * Tries to found a guild in the offline game and checks that the refusal costs nothing. The gem
 * amount is read before the attempt and again after every screen has closed, so a charge made at
 * any point in between would show.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The offline game's guild: founding one needs the game server, so the game says so and takes nothing.</summary>
[Collection("Shell")]
public sealed class OfflineGuildTests
{
    [Fact]
    public void Founding_a_guild_offline_says_it_needs_the_server_takes_no_gems_and_leaves_every_screen_closable()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        play.Seconds(2);
        var popups = play.Presentation.PopupModel;
        var gems = play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);

        play.Step("found a guild", () =>
        {
            play.TapNamed(CoreLoop.Guild.ToString(), "CityCanvas");
            play.AssertLoop(CoreLoop.Guild.ToString());
            // No parent is named, so the search covers all loaded screens, top-most first.
            play.TapNamed("CreateGuildButton");
            play.AssertScreen(Popup.ConfirmPopup);
            Assert.NotNull(play.FindText("Offline"));
            Assert.NotNull(play.FindText("Not available offline: this needs the game server."));
            // Covers a form that is still opening as well as one already active, since the wait
            // above ends as soon as the message is up.
            Assert.False(popups.IsPopupOpeningOrActive(Popup.GuildEdit), "the founding form opened");
        });

        play.Step("every screen closes with the back key", () =>
        {
            // The first press is taken by the message, later ones by the screens below it. Each
            // gets two game seconds to close.
            for (var back = 0; back < 5 && play.Presentation.CoreLoopModel.IsSomeLoopActive; back++)
            {
                play.Shell.Host.Input.PressBack();
                play.Seconds(2);
            }

            // The loop above watches only the core loop, so this wait also demands that no popup
            // stays behind.
            play.WaitFor(() => !play.Presentation.CoreLoopModel.IsSomeLoopActive && !popups.IsSomePopupActive, "the city again");
        });

        Assert.Equal(gems, play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
    }
}
