/*
 * Checks the two views that draw a hero's figure into a picture of their own. Compose builds both
 * on the testbed's presentation, and the tests then show or hide heroes and run frames so that the
 * host's draw list is rebuilt. Drawn links the two sides: it takes the passes whose target is a
 * view's picture and traces their items back to the rigs that own them. The second test follows
 * one figure through the pool and then asks for a rig that does not exist.
 */
using System.Reflection;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using Brix.Tests.Support;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class HeroDetailRenderTests
{
    private static (HeroDetailRenderBehaviour First, HeroDetailRenderBehaviour Second) Compose(HeroesTestbed bed)
    {
        // The composer leaves the views on the presentation instead of returning them, so they are
        // read back from its two properties after one frame.
        HeroDetailRenderViews.Compose(bed.App.Presentation, new SceneObject("Views", bed.Canvas.Scene), new ArtLibrary(bed.Host, Tests.Art.ArtFiles.Root));
        bed.Frames(1);
        return ((HeroDetailRenderBehaviour)bed.App.Presentation.HeroDetailRenderBehaviour!, (HeroDetailRenderBehaviour)bed.App.Presentation.HeroDetailRenderBehaviour2!);
    }

    // The rig each draw item of that view's pass belongs to.
    private static List<UnitAnimator?> Drawn(HeroesTestbed bed, HeroDetailRenderBehaviour view) =>
        bed.Host.DrawList.Passes.Where(p => p.Target == view.Picture).SelectMany(p => p.Items.ToArray())
            .Select(i => i.Source.Owner.GetComponentInParent<UnitAnimator>()).Distinct().ToList();

    [Fact]
    public void Two_views_draw_their_own_hero_each_into_its_own_picture_and_only_while_a_hero_is_shown()
    {
        using var bed = new HeroesTestbed(heroes: 4);
        var (first, second) = Compose(bed);
        Assert.NotNull(first.Picture);
        Assert.NotSame(first.Picture, second.Picture);
        Assert.Same(first.TargetTextures[0], first.Picture);
        Assert.Same(second.TargetTextures[1], second.Picture);
        Assert.Empty(bed.Host.DrawList.Passes);

        var a = bed.Heroes.First();
        // The second hero needs a different animation, or the rig ids could not tell whether the
        // views had mixed up their figures.
        var b = bed.Heroes.First(h => h.GetDefinition().animation != a.GetDefinition().animation);
        first.ShowHero(a);
        second.ShowHero(b);
        bed.Frames(2);

        Assert.Equal(a.GetDefinition().animation, first.CurrentUnitAnimator!.Rig.Id);
        Assert.Equal(b.GetDefinition().animation, second.CurrentUnitAnimator!.Rig.Id);
        Assert.Equal([first.CurrentUnitAnimator], Drawn(bed, first));
        Assert.Equal([second.CurrentUnitAnimator], Drawn(bed, second));

        // Pointed at the other picture, the first view draws there.
        first.SetRenderTextureIndex(1);
        // Hiding the second hero leaves one figure and one pass, so what is drawn into the now
        // shared picture can come from the first view alone.
        second.HideHero();
        bed.Frames(1);
        Assert.Same(second.Picture, first.Picture);
        Assert.Equal([first.CurrentUnitAnimator], Drawn(bed, first));
        Assert.Single(bed.Host.DrawList.Passes);

        first.HideHero();
        bed.Frames(1);
        Assert.Empty(bed.Host.DrawList.Passes);
        // Indices 0 and 1 are used above; 2 is the first one outside the range.
        Assert.Throws<ArgumentOutOfRangeException>(() => first.SetRenderTextureIndex(2));
    }

    [Fact]
    public void A_figure_shown_again_comes_back_from_the_pool_at_rest_and_a_missing_rig_leaves_the_view_empty()
    {
        using var log = new LogCapture("Missing animation: ");
        using var bed = new HeroesTestbed(heroes: 4);
        var (view, _) = Compose(bed);
        var hero = bed.Heroes.First();
        view.ShowHero(hero);
        var figure = view.CurrentUnitAnimator!;
        view.PlayBasicAttack();
        bed.Frames(2);
        Assert.Equal("basicAttack", figure.Rig.Animator.CurrentState);

        // The figure is still in its attack when the hero is shown again, so finding it idle
        // proves the state was reset on the way through the pool.
        view.ShowHero(hero);
        Assert.Same(figure, view.CurrentUnitAnimator);
        Assert.Equal("idle", figure.Rig.Animator.CurrentState);

        // A hero whose rig the art does not hold.
        var row = hero.GetDefinition();
        // MemberwiseClone is protected, hence the reflection. The shallow copy lets the animation
        // be changed without touching the definition row that the real heroes use.
        var broken = (HeroDefData)typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(row, null)!;
        broken.animation = "NoSuchRig";
        view.ShowHero(bed.Game.HeroModel.CreateHeroData(broken, null, false, false));
        bed.Frames(1);

        Assert.Null(view.CurrentUnitAnimator);
        Assert.Equal(["Missing animation: NoSuchRig"], log.Entries.Select(e => e.Text));
        Assert.Empty(bed.Host.DrawList.Passes);
        // With no figure in the view the attack must do nothing, and in particular must not reach
        // the earlier figure, which the view has let go.
        view.PlayBasicAttack();
        Assert.Equal("idle", figure.Rig.Animator.CurrentState);
    }
}
