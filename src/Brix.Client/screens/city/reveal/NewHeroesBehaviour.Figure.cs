using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

public sealed partial class NewHeroesBehaviour
{
    /// <summary>A tap on the hero's picture: the hero shows its basic attack.</summary>
    public void OnHeroImageClicked() => Renderer?.PlayBasicAttack();

    // The presentation's hero view, while this card shows its picture.
    private IHeroDetailRenderer? Renderer => HeroImage is { Enabled: true } ? PresentationContext?.HeroDetailRenderBehaviour : null;

    // Through the presentation's hero view when it has one, else as a figure in the card's own canvas.
    private void DrawFigure(IHeroDataReadOnly hero)
    {
        HeroUIContainer?.HideHero();
        if (PresentationContext?.HeroDetailRenderBehaviour is { } renderer && HeroImage != null)
        {
            renderer.ShowHero(hero);
            HeroImage.Sprite = renderer.HasHero ? renderer.Picture?.WholeSprite("HeroDetailRender") : null;
            HeroImage.Enabled = HeroImage.Sprite != null;
            return;
        }

        if (HeroImage != null)
        {
            HeroImage.Enabled = false;
        }

        if (hero is HeroData figure)
        {
            HeroUIContainer?.ShowHero(figure, false, FightView.UnitAnimatorType.Normal, false, 2);
            HeroUIContainer?.PlayHappy();
        }
    }

    // Puts the hero away wherever it is drawn (the card closed or is claimed).
    private void ClearFigure()
    {
        HeroUIContainer?.HideHero();
        if (HeroImage is { Enabled: true })
        {
            PresentationContext?.HeroDetailRenderBehaviour?.HideHero();
            HeroImage.Enabled = false;
        }
    }
}
