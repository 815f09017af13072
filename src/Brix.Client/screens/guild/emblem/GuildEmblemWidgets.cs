/*
 * Builds one guild emblem as a square object whose pictures are sized and placed as shares of its
 * side. Emblem adds the behaviour, gives it a lookup for sprites of its atlas, and stores in it
 * each picture that Part makes. The caller gets the behaviour back and can still move the object
 * that owns it.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds emblem widgets: the field in the middle, a supporter each side (the right one mirrored), the symbol on top.</summary>
public static class GuildEmblemWidgets
{
    public static GuildEmblemIconBehaviour Emblem(ScreenKit kit, SceneObject parent, string name, float size, bool touch = false)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = new SceneObject(name, parent, rect: true).Sized(new Vector2(size, size));
        var widget = root.AddComponent<GuildEmblemIconBehaviour>();
        widget.SpriteLookup = id => kit.Sprite(GuildEmblemIconBehaviour.Atlas, id);
        if (touch)
        {
            // Fully transparent: it only gives the button something to hit, since the pictures
            // made by Part have RaycastTarget off.
            var hit = kit.Picture(root, null, new Rgba(1, 1, 1, 0));
            var button = root.AddComponent<ButtonElement>();
            button.EngineButton.TargetGraphic = hit;
            button.OnClickEvent.AddListener(_ => widget.OnClicked());
        }

        widget.SelectedImage = Part(kit, root, "SelectedImage", kit.Widget("PanelInset"), size, 1f, 0);
        widget.EmblemBorder = Part(kit, root, "EmblemBorder", null, size, 0.46f, -0.3f);
        widget.EmblemBorder2 = Part(kit, root, "EmblemBorder2", null, size, 0.46f, 0.3f);
        widget.EmblemBorder2.Owner.Transform.LocalScale = new Vector3(-1, 1, 1);
        widget.EmblemBackground = Part(kit, root, "EmblemBackground", null, size, 0.68f, 0);
        widget.EmblemSymbol = Part(kit, root, "EmblemSymbol", null, size, 0.4f, 0, 0.04f);
        widget.EmblemPlus = Part(kit, root, "EmblemPlus", kit.Sprite(GuildEmblemIconBehaviour.Atlas, "GuildEmblemPlus"), size, 0.34f, 0);
        widget.SelectedImage.Owner.SetActive(false);
        widget.EmblemPlus.Owner.SetActive(false);
        return widget;
    }

    /// <summary>
    /// The share and both offsets are fractions of size. At size 90 the first supporter is 0.46 ×
    /// 90 = 41.4 square and sits 27 left of the middle; the symbol is 36 square, 3.6 off the middle
    /// in y.
    /// </summary>
    private static Image Part(ScreenKit kit, SceneObject root, string name, Brix.Engine.Rendering.Sprite? sprite, float size, float share, float offsetX, float offsetY = 0)
    {
        var o = new SceneObject(name, root, rect: true).Centre(new Vector2(size * share, size * share), new Vector2(size * offsetX, size * offsetY));
        // Slicing hangs on the part's name, so renaming SelectedImage in Emblem alone would turn
        // it off.
        var image = kit.Picture(o, sprite, Rgba.White, sliced: name == "SelectedImage");
        image.RaycastTarget = false;
        return image;
    }
}
