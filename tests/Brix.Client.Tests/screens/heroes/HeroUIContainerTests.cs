/*
 * Tests the container that shows an animated hero figure inside the UI: which parts the rig shows,
 * how a held weapon is sorted against the hand, and how the figure keeps its draw order above its
 * canvas. Each test makes its own gallery host, adds the container to a scene object and assigns
 * Art before calling ShowHero, after which the rig can be read from GetUnitAnimator. The hero
 * definitions are loaded once and shared.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Gallery;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(GalleryCollection.Name)]
public sealed class HeroUIContainerTests
{
    /// <summary>
    /// Loaded on first use and then kept for the whole class, so tests must not change it. The
    /// folder is a sibling of the art root.
    /// </summary>
    private static readonly Lazy<DefinitionsModel> Shipped = new(() =>
        BuiltInDefinitions.Load(Path.Combine(Path.GetDirectoryName(Tests.Art.ArtFiles.Root)!, "definitions")));

    [Theory]
    [InlineData(UnitAnimatorType.Normal, false)]
    [InlineData(UnitAnimatorType.MindControlled, true)]
    public void A_shown_hero_takes_the_parts_of_its_animator_type(UnitAnimatorType type, bool enemyHead)
    {
        using var gallery = new GalleryHost();
        var owner = new SceneObject("Figure", gallery.Host.Scenes.ActiveScene);
        var container = owner.AddComponent<HeroUIContainer>();
        container.Art = gallery.Art;
        var row = Shipped.Value.HeroDefModel.GetDefinitions().First(r => r.animation == "HeroWizard");

        container.ShowHero(new HeroData(row, null, Shipped.Value), true, type, true, 0);

        var rig = container.GetUnitAnimator()!;
        // The enemy head belongs to the mind-controlled type only, while the sash has to stay
        // visible for both types.
        Assert.Equal(enemyHead, rig.Part("HeadEnemy").ActiveSelf);
        Assert.True(rig.Part("sash").ActiveSelf);
    }

    // The grip sits under the fingers: the hand in front draws over the weapon whatever the screen's offset, and
    // stays in front when the figure is sorted again (a popup lifted over its opener).
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_held_weapon_draws_behind_the_hand_holding_it_before_and_after_the_figure_is_sorted_again(int sortOrderOffset)
    {
        using var gallery = new GalleryHost();
        var owner = new SceneObject("Figure", gallery.Host.Scenes.ActiveScene);
        var container = owner.AddComponent<HeroUIContainer>();
        container.Art = gallery.Art;
        var row = Shipped.Value.HeroDefModel.GetDefinitions().First(r => r.animation == "HeroWizard");
        container.ShowHero(new HeroData(row, null, Shipped.Value), true, UnitAnimatorType.Normal, true, sortOrderOffset);
        container.EquipWeapon("WeaponSword", "");
        var rig = container.GetUnitAnimator()!;
        // Without a weapon renderer the gap checks below would pass on nothing.
        Assert.NotEmpty(rig.WeaponRenderers);

        // The distance of each weapon renderer below the front arm; 1 means the weapon is drawn
        // directly behind it. Read afresh on each call, so it can be compared before and after a
        // re-sort.
        int[] Gaps() => rig.WeaponRenderers.Select(w => rig.Renderers["armFront"].SortingOrder - w.SortingOrder).ToArray();
        var before = Gaps();
        // Moves the whole figure to a new base well away from the old one. Absolute orders change,
        // but the gaps must not.
        rig.SetSortingBase(rig.Renderers["torso"].SortingOrder + 40);

        Assert.All(before, gap => Assert.Equal(1, gap));
        Assert.Equal(before, Gaps());
    }

    [Fact]
    public void The_figure_follows_its_canvas_when_the_canvas_is_reordered_or_the_figure_moves_to_another_canvas()
    {
        using var gallery = new GalleryHost();
        var low = new SceneObject("Low", gallery.Host.Scenes.ActiveScene).AddComponent<Canvas>();
        low.SortingOrder = 10;
        var high = new SceneObject("High", gallery.Host.Scenes.ActiveScene).AddComponent<Canvas>();
        high.SortingOrder = 70;
        var owner = new SceneObject("Figure", low.Owner);
        var container = owner.AddComponent<HeroUIContainer>();
        container.Art = gallery.Art;
        var row = Shipped.Value.HeroDefModel.GetDefinitions().First(r => r.animation == "HeroWizard");
        container.ShowHero(new HeroData(row, null, Shipped.Value), true, UnitAnimatorType.Normal, true, 0);
        gallery.Host.TickFrames(2);
        // The figure's lowest sorting order less the rig's own lowest offset, which leaves the
        // base it was sorted from. That base is one above its canvas: 11 for a canvas at 10.
        int Lowest() => owner.GetComponentsInChildren<WorldRenderer>(false).Min(r => r.SortingOrder) - container.GetUnitAnimator()!.LowestOrder;
        Assert.Equal(11, Lowest());

        // A still frame keeps the figure where it is.
        gallery.Host.TickFrames(3);
        Assert.Equal(11, Lowest());

        low.SortingOrder = 40;
        // One frame must be enough to notice the canvas's new order: 40 gives 41 for both the
        // container's layer and the renderers.
        gallery.Host.TickFrames(1);
        Assert.Equal(41, container.SortingLayer);
        Assert.Equal(41, Lowest());

        // Changing the parent alone must make the figure follow its new canvas, from 41 to 71,
        // without another ShowHero.
        owner.SetParent(high.Owner);
        gallery.Host.TickFrames(1);
        Assert.Equal(71, Lowest());
    }
}
