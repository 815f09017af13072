using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>The frame of the fight's result views: a dimmed backdrop, the popup panel and its header ribbon.</summary>
public static class PopupFrame
{
    /// <summary>
    /// Builds the frame on <paramref name="canvas"/> and returns the panel the content goes on; a title given with its
    /// <paramref name="code"/> translates itself again on a language change.
    /// </summary>
    public static SceneObject Build(SceneObject canvas, ArtLibrary art, string name, string title, float x, float y, float w, float h, string? code = null)
    {
        var root = FightUi.Fill(name, canvas);
        var dim = FightUi.Picture(root, null, new Rgba(0.05f, 0.03f, 0.08f, 0.6f));
        dim.RaycastTarget = true;
        // Given on the 1920 x 1080 reference; on another window shape it keeps to the window's centre lines.
        var panel = FightUi.Pinned("Panel", root, x, y, w, h);
        FightUi.Picture(panel, art.Sprite("ui/widgets", "Popup"), Rgba.White, ImageType.Sliced);
        var ribbon = FightUi.At("Header", panel, (w - 620) / 2, -56, 620, 110);
        FightUi.Picture(ribbon, art.Sprite("ui/widgets", "PopupHeader"), Rgba.White, ImageType.Sliced);
        ribbon.AddComponent<Brix.Client.Screens.Framework.Components.WindowRibbon>();
        var label = FightUi.Text(FightUi.At("Title", ribbon, 0, 4, 620, 84), title, 50, FightUi.Cream, TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("PopupTitle") { OutlineWidth = 4, OutlineColour = FightUi.Outline });
        Brix.Client.Screens.Framework.TitleMaterials.Follow(label, code);
        return panel;
    }

    /// <summary>A captioned button on the panel; <paramref name="click"/> runs when it is pressed.</summary>
    public static Button Button(SceneObject parent, ArtLibrary art, string name, string caption, string sprite, float x, float y, float w, float h, Action click)
    {
        var o = FightUi.At(name, parent, x, y, w, h);
        FightUi.Picture(o, art.Sprite("ui/widgets", sprite), Rgba.White, ImageType.Sliced).RaycastTarget = true;
        // A longer caption (a failed video's notice) shrinks to the button instead of running past its edges.
        var label = FightUi.Text(FightUi.At("Caption", o, 14, 6, w - 28, h - 12), caption, 34, FightUi.Cream);
        label.AutoSize = true;
        label.MinSize = 18;
        label.MaxSize = 34;
        var button = o.AddComponent<Button>();
        button.OnClick.AddListener(click);
        return button;
    }
}
