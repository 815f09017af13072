using Brix.Engine.Rendering;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// A view that draws one animated hero into a picture that screens show as an image; composed by the application,
/// so screens of the framework's layer reach it without knowing the fight art.
/// </summary>
public interface IHeroDetailRenderer
{
    /// <summary>The picture the hero is drawn into; none before the view is set up.</summary>
    RenderTexture? Picture { get; }

    /// <summary>Whether a hero figure is shown now.</summary>
    bool HasHero { get; }

    void ShowHero(IHeroDataReadOnly hero);

    void PlayBasicAttack();

    /// <summary>Puts the figure away and stops drawing the picture (the screen showing it closed).</summary>
    void HideHero();
}
