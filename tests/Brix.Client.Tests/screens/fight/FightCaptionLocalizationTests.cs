/*
 * Runs the whole game headless through its shell until the fight shows its stage caption, then
 * checks the label's text against the translator bound to it. The code, the translate flag and the
 * one parameter must add up to the words on screen.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.App;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>The fight's captions in the running game are filled by their localizer from the caption's code.</summary>
[Collection("Shell")]
public sealed class FightCaptionLocalizationTests
{
    [Fact]
    public void The_stage_caption_of_the_campaign_is_translated_by_its_localizer_from_its_code()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        FullScreenTextComponent? captions = null;
        // A component not yet in the scene fails the pattern just as a wrong code does, so one
        // wait covers both.
        shell.RunUntil(() => (captions = shell.Find<FullScreenTextComponent>()) is { Last.Code: "FGT027" }, 3000);

        var translate = captions!.CaptionTranslate!;
        Assert.Equal("FGT027", translate.LocaCode);
        Assert.True(translate.Translate);
        var stage = translate.LocaParams.Single();
        Assert.Equal("Stage " + stage, captions.Last.Text);
        Assert.Equal("Stage " + stage, translate.TextComponent!.Text);
    }
}
