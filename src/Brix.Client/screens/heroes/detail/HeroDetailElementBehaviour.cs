/*
 * Fills the header from the element's definition row: its colour, name and pictures, plus the icon
 * named by the caller. DrawHeroElement does all the work in one call and also switches the
 * decorations through HeroDetailElementalObjects. Parts that are not assigned are skipped.
 */
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.Heroes;

/// <summary>The element header of hero screens: tints the name, element and level texts and sets the element artwork.</summary>
public sealed class HeroDetailElementBehaviour : Behaviour
{
    public HeroDetailElementalObjects? HeroDetailElementalObjects { get; set; }

    public Label? HeroNameText { get; set; }

    public Label? ElementText { get; set; }

    public Label? LevelText { get; set; }

    public Image? ElementImage { get; set; }

    public Image? ElementBgImage { get; set; }

    public Image? LevelBgImage { get; set; }

    public Image? StandBgImage { get; set; }

    public SimpleAssetModel? Assets { get; set; }

    /// <summary>Draws the header for the element; <paramref name="elementIcon"/> names the element picture.</summary>
    public void DrawHeroElement(ElementType elementType, string elementIcon)
    {
        var row = DefinitionsModel?.ElementDefModel.GetDefinition(elementType.ToString());
        // Without a row nothing is touched, so the header and decorations keep the element drawn
        // before.
        if (row == null)
        {
            return;
        }

        HeroDetailElementalObjects?.Show(elementType);
        // A colour that does not parse leaves the labels in their present colour; the name and
        // pictures are still set.
        if (Rgba.TryParseHex(row.color, out var colour))
        {
            HeroNameText?.Colour = colour;
            ElementText?.Colour = colour;
            LevelText?.Colour = colour;
        }

        // A name without a translation is shown as it stands in the row.
        ElementText?.Text = Translate(row.name) ?? row.name;
        ElementImage?.Sprite = Assets?.GetSprite(elementIcon);
        ElementBgImage?.Sprite = Assets?.GetSprite(row.line_bg);
        // The level shares its background picture with the element line, so a change to line_bg
        // alters both.
        LevelBgImage?.Sprite = Assets?.GetSprite(row.line_bg);
        StandBgImage?.Sprite = Assets?.GetSprite(row.stand_image);
    }
}
