/*
 * Follows one flying word through two language changes in the full application shell. The shell is
 * run to the home screen and on until the campaign has started, then the campaign is opened so
 * that its view is active and accepts texts. The words are requested by event, and the label on
 * screen is then compared after each switch.
 */
using Brix.Client.App.Localization;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.App;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>The words that fly over fighters in the running game are translated by the text's own translator.</summary>
[Collection("Shell")]
public sealed class FlyingWordLocalizationTests
{
    [Fact]
    public void A_word_in_flight_follows_a_language_switch_and_takes_the_font_of_a_language_that_names_one()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        // The campaign's Fight is read on the next line, so the starter must have finished
        // starting.
        shell.RunUntil(() => shell.Find<Brix.Client.Screens.Campaign.CampaignStarter>() is { Started: true });
        var root = shell.Find<Brix.Client.Screens.Campaign.CampaignStarter>()!.Fight!;
        shell.Find<Brix.Client.Screens.City.CityBehaviour>()!.OpenLocation(QuillMoor.Game.CoreLoop.Campaign);
        Assert.True(root.IsViewActive);
        var texts = root.FlyingTextComponent!;

        texts.Events.Trigger(new ShowFlyingTextRequestedEvent(texts.FightLoop, "Miss", ProjectilesComponent.MissCode, 0, 0));
        // The same label is kept through both switches, so the later checks see an existing text
        // change, not a new one.
        var word = texts.Live[^1];
        Assert.Equal((FlyingTextFormat.Normal, "Miss"), texts.Last);
        // Taken before the switch, because a language that names no font must leave both as they
        // were.
        var (font, material) = (word.Font, word.Material);

        var localization = LocalizationProvider.GetActiveInstance()!;
        localization.ChangeLanguage(TestLanguage.WithoutAFont("Localization/FR/game", new() { ["FGT015"] = "Raté" }));
        Assert.Equal(("Raté", font, material), (word.Text, word.Font, word.Material));

        // Holds both words: the first is checked on the label in flight, the second when the dodge
        // is shown below.
        using var japanese = TestLanguage.WithItsOwnFont(new() { ["FGT015"] = "ミス", ["FGT014"] = "回避" });
        localization.ChangeLanguage(japanese.File);
        Assert.Equal(("ミス", TestLanguage.FontFile), (word.Text, word.Font!.Path));

        // A word shown while the language is already switched is translated as it appears.
        texts.Events.Trigger(new ShowFlyingTextRequestedEvent(texts.FightLoop, "Dodge", ProjectilesComponent.DodgeCode, 0, 0));
        // The event carried "Dodge", yet the recorded text is already the translated one.
        Assert.Equal((FlyingTextFormat.Normal, "回避"), texts.Last);
    }
}
