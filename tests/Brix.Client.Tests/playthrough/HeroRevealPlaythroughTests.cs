/*
 * Checks that the card for new heroes shows what the hero view's camera draws, first for a ten
 * summon and then for the gallery. The test reaches a late game state, then works through steps
 * that share the view and the current card, so their order matters: the attack and statistics
 * steps need the reveal opened by the first one, and the gallery step needs the city that claiming
 * returns to. Reveal finds the card, or null while it is closed, and so serves both for waiting
 * and for looping.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The hero card by taps: a summon's reveal draws the hero through the hero view; the gallery browses on the same card.</summary>
[Collection("Shell")]
public sealed class HeroRevealPlaythroughTests
{
    [Fact]
    public void A_summon_reveals_its_new_heroes_through_the_hero_view_and_the_gallery_browses_them_on_the_same_card()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        var view = (HeroDetailRenderBehaviour)play.Presentation.HeroDetailRenderBehaviour!;
        var second = (HeroDetailRenderBehaviour)play.Presentation.HeroDetailRenderBehaviour2!;
        // The two hero views must draw into different pictures, or one would overwrite the hero of
        // the other.
        Assert.NotSame(view.Picture, second.Picture);
        // Set by the summon step, used by the next two, and set again when the gallery opens the
        // card.
        NewHeroesBehaviour? reveal = null;

        play.Step("a ten summon reveals a new hero through the hero view", () =>
        {
            // Nothing shown yet: the view's camera draws nothing.
            Assert.False(view.HasHero);
            Assert.False(view.Camera!.Enabled);
            play.TapNamed("Summon", "CityCanvas");
            play.AssertLoop(CoreLoop.Summon.ToString());
            play.TapNamed("Release10Button");
            play.WaitFor(() => (reveal = Reveal(play)) != null, "the reveal");
            // Gives the card a second to settle before its texts, picture and draw pass are
            // inspected.
            play.Seconds(1);
            var shown = reveal!.Shown!;
            Assert.Equal(play.Presentation.Localization!.Translate("NHR001"), reveal.TitleText!.Text);
            Assert.Equal(shown.GetDefinition().animation, view.CurrentUnitAnimator!.Rig.Id);
            Assert.True(view.Camera.Enabled);
            // The card has to use the view's own render texture, not a copy, so that it follows
            // the animation.
            Assert.Same(view.Picture!.Texture, reveal.HeroImage!.Sprite!.Texture);

            // The card's picture is what the view's camera draws: the shown rig's pieces, in a pass of its own.
            var pass = play.Shell.Host.DrawList.Passes.Single(p => p.Target == view.Picture);
            var items = pass.Items.ToArray();
            // Needed because Assert.All passes on an empty collection. Together they show that the
            // pass draws something, and nothing but pieces of the shown hero's rig.
            Assert.NotEmpty(items);
            Assert.All(items, i => Assert.Same(view.CurrentUnitAnimator, i.Source.Owner.GetComponentInParent<Brix.Client.Screens.FightView.UnitAnimator>()));
        });

        play.Step("a tap on the hero shows its basic attack", () =>
        {
            var rig = view.CurrentUnitAnimator!.Rig;
            // Makes sure that the tap starts the attack, and that it was not already playing.
            Assert.NotEqual("basicAttack", rig.Animator.CurrentState);
            // Looked at a few frames in, while the attack plays (it is over within the playthrough's wait after a tap).
            Brix.Client.Debug.ClickBot.ScreenPointer.Tap(play.Shell.Host, reveal!.HeroImage!.Owner);
            play.Shell.Host.TickFrames(3, Playthrough.Frame);
            Assert.Equal("basicAttack", rig.Animator.CurrentState);
            // Two seconds are enough for the attack to end and the rig to fall back to idle.
            play.Seconds(2);
            Assert.Equal("idle", rig.Animator.CurrentState);
        });

        play.Step("the reveal's all stats open over the card", () =>
        {
            play.TapNamed("AllStatsButton");
            play.AssertScreen(Popup.HeroStats);
            var stats = (HeroStatsBehaviour)play.Presentation.PopupModel.GetPopupBehaviour(Popup.HeroStats);
            // Checks for the same object, not an equal one: the statistics must open for the very
            // hero on the card.
            Assert.Same(reveal!.Shown, ((HeroStatsBehaviour.OpenProperties)stats.GetOpenProperties()!).HeroData);
            play.Tap(stats.CloseButton!.Owner);
            play.WaitFor(() => !play.Presentation.PopupModel.IsPopupActive(Popup.HeroStats), "the stats to close");
        });

        play.Step("claiming puts the hero away", () =>
        {
            // Goes on until the card is gone. The limit of 12 leaves room for ten summoned heroes
            // and keeps a card that never closes from looping forever; the wait after the loop
            // then fails.
            for (var i = 0; i < 12 && Reveal(play) is { } open; i++)
            {
                // While another card follows, the next button is active; on the last one it is
                // not, and the claim button is tapped.
                play.TapNamed(open.NextButton!.ActiveInHierarchy ? "NextButton" : "ClaimButton", "NewHeroesPopup");
                play.Seconds(1);
            }

            play.WaitFor(() => Reveal(play) == null, "the reveal to close");
            // With the card closed, the view must be back in the state checked at the start,
            // without a hero and with its camera off.
            Assert.False(view.HasHero);
            Assert.False(view.Camera!.Enabled);
            play.WaitFor(() => play.Presentation.PopupModel.IsPopupActive(Popup.SummaryHeroes), "the summary");
            play.Shell.Host.Input.PressBack();
            play.Seconds(2);
            // One press may close only the topmost screen, so back is repeated, four times at
            // most, until no loop is active and the city can be tapped again.
            for (var back = 0; back < 4 && play.Presentation.CoreLoopModel.IsSomeLoopActive; back++)
            {
                play.Shell.Host.Input.PressBack();
                play.Seconds(2);
            }
        });

        play.Step("the gallery browses on the card with the hero's element, profession and skills", () =>
        {
            play.TapNamed("Heroes", "CityCanvas");
            play.AssertLoop(CoreLoop.Heroes.ToString());
            play.TapNamed("GalleryTab", "TabBar");
            play.Seconds(1);
            // Skips icons that carry no hero, as a tap on one of those would have no card to open.
            var tile = play.Shell.Find<GalleryTabBehaviour>()!.Owner.GetComponentsInChildren<HeroIcon>(false).First(i => i.HeroData != null);
            play.Tap(tile.Owner);
            // The gallery opens the same popup as the summon, so the same lookup finds it.
            play.WaitFor(() => (reveal = Reveal(play)) != null, "the card browser");
            play.Seconds(1);
            var hero = (HeroData)reveal!.Shown!;
            var definitions = play.Game.DefinitionsModel;
            var translate = play.Presentation.Localization!;
            Assert.Equal("Hero gallery", reveal.TitleText!.Text);
            Assert.Equal(definitions.ElementDefModel.GetDefinition(hero.ElementString)!.full, reveal.ElementIcon!.Sprite!.Name);
            var profession = definitions.ProfessionsDefModel.GetDefinition(hero.GetProfessionId())!;
            Assert.Equal(profession.icon_asset, reveal.ProfessionImage!.Sprite!.Name);
            Assert.Equal(translate.Translate(profession.name), reveal.ProfessionText!.Text);
            // Rows switched off in the widget are left out, so only those in use are compared.
            var skillNames = reveal.HeroSkillsWidget!.HeroSkills.Where(s => s.Owner.ActiveSelf).Select(s => s.DescriptionText!.Text).ToList();
            // Expects the skills meant for display in order of their required level: levels 20, 1
            // and 10 must appear as 1, 10, 20. Both the names and their order have to match.
            Assert.Equal(hero.Skills.Where(s => s.show_in_ui).OrderBy(s => s.level_required).Select(s => translate.Translate(s.name)), skillNames);
            Assert.All(skillNames, n => Assert.NotNull(play.FindText(n!)));
            Assert.Equal(hero.GetDefinition().animation, view.CurrentUnitAnimator!.Rig.Id);

            // Browsing pages through the gallery; its stats stay on the hero screens.
            Assert.False(reveal.AllStatsButton!.ActiveInHierarchy);
            play.TapNamed("NextHeroButton");
            play.Seconds(1);
            // The hero is read from the card again, because the local variable still holds the one
            // shown before the tap.
            Assert.Equal(((HeroData)reveal.Shown!).GetDefinition().animation, view.CurrentUnitAnimator!.Rig.Id);
            play.TapNamed("CloseButton", reveal.Owner.Name);
            play.WaitFor(() => Reveal(play) == null, "the card browser to close");
            Assert.False(view.HasHero);
        });
    }

    /// <summary>
    /// Returns null while the popup is not active, so a behaviour that outlives its popup is not
    /// taken for an open card.
    /// </summary>
    private static NewHeroesBehaviour? Reveal(Playthrough play) =>
        play.Presentation.PopupModel.IsPopupActive(Popup.NewHeroes) ? play.Presentation.PopupModel.GetPopupBehaviour(Popup.NewHeroes) as NewHeroesBehaviour : null;
}
