using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The picture of a dragged hero that follows the pointer above every screen: its frame and portrait.</summary>
public sealed class HeroIconDragProxy : DraggableContainer
{
    public Image? Portrait { get; set; }

    public Image? Frame { get; set; }

    public SimpleAssetModel? Assets { get; set; }

    public override void Show(object? content)
    {
        if (content is HeroData hero && Assets != null)
        {
            Portrait?.Sprite = Assets.GetSprite(hero.GetIcon());
            if (DefinitionsModel?.ElementDefModel.GetDefinition(hero.ElementString, true) is { } element)
            {
                Frame?.Sprite = Assets.GetSprite(element.frame);
            }
        }

        base.Show(content);
    }
}
