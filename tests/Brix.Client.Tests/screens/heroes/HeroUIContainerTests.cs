using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Gallery;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(GalleryCollection.Name)]
public sealed class HeroUIContainerTests
{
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
        Assert.Equal(enemyHead, rig.Part("HeadEnemy").ActiveSelf);
        Assert.True(rig.Part("sash").ActiveSelf);
    }
}
