/*
 * Builds the object trees of two storage popups in code and hands their labels, icons and buttons
 * to the behaviour on the root object. BuildUpgrade and BuildEmpty follow the same path: fill the
 * root, add the behaviour, get a frame from Window, then stack the contents in a column in the
 * order they are created. Value stands apart from both and makes a captioned value panel for any
 * parent it is given.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Heroes;

/// <summary>The templates of the storage upgrade and empty-storage popups.</summary>
public static class StoragePopupsLayout
{
    public static void BuildUpgrade(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<StorageUpgradeBehaviour>();
        // Tall enough for the portrait, both texts and the button inside the frame.
        var window = Window(root, kit, new Vector2(900, 620));
        // Title, descriptions and price are created empty here, so whoever opens the popup must
        // have them filled through these properties.
        popup.TitleText = kit.Header(window, "");
        popup.CloseButton = kit.CloseButton(window, () => { });
        var column = kit.Column(kit.Body(window, top: 130), "Column", spacing: 26);
        kit.Icon(column, "Icon", s.Assets.GetSprite("PortraitKnight"), new Vector2(130, 130)).Owner.Sized(new Vector2(130, 130));
        popup.Description1Text = kit.Text(new SceneObject("Description1", column, rect: true).Sized(new Vector2(760, 10)), "", 26);
        popup.Description2Text = kit.Paragraph(column, "Description2", "", new Vector2(760, 110), 30);
        popup.PriceButton = kit.PriceButton(column, "UpgradeButton", "", ScreenKit.ButtonColour.Green, new Vector2(440, 100));
    }

    public static void BuildEmpty(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<StorageEmptyBehaviour>();
        // Both icons below are made with a null sprite, so the popup is handed the asset source
        // along with them.
        popup.Assets = s.Assets;
        var window = Window(root, kit, new Vector2(900, 560));
        popup.TitleText = kit.Header(window, s.Text("HRO010"));
        popup.CloseButton = kit.CloseButton(window, () => { });
        var column = kit.Column(kit.Body(window, top: 130), "Column", spacing: 20);
        // The two icons share this one box instead of being children of the column, so together
        // they take a single slot in it.
        var icons = new SceneObject("Icons", column, rect: true).Sized(new Vector2(140, 140));
        popup.ItemIcon = kit.Icon(icons, "ItemIcon", null, new Vector2(130, 130));
        popup.ProfessionIcon = kit.Icon(icons, "ProfessionIcon", null, new Vector2(130, 130));
        popup.Description1Text = kit.Text(new SceneObject("Description1", column, rect: true).Sized(new Vector2(760, 40)), s.Text("HRO011"), 28);
        popup.Description2Text = kit.Paragraph(column, "Description2", "", new Vector2(760, 100), 30);
        popup.Description3Text = kit.Text(new SceneObject("Description3", column, rect: true).Sized(new Vector2(760, 40)), s.Text("HRO012"), 26);
    }

    /// <summary>A dimmed, animated popup window of the skin.</summary>
    public static SceneObject Window(SceneObject root, ScreenKit kit, Vector2 size, string sprite = "Popup")
    {
        // Each call adds another PopupAnimator to the root, so call this once per popup. The
        // animator stays on the root; callers get only the window back.
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", size, sprite);
        animator.Content = window;
        return window;
    }

    /// <summary>A label above a value, both in the title font.</summary>
    public static Brix.Engine.Ui.Label Value(ScreenKit kit, SceneObject parent, string name, string caption, Vector2 size, float fontSize = 34)
    {
        var o = new SceneObject(name, parent, rect: true).Sized(size);
        kit.Picture(o, kit.Widget("PanelInsetDark"), new Rgba(1, 1, 1, 0.9f), sliced: true);
        // Sizes follow the panel: with a height of 100 and the default font of 34, the caption
        // band is 42 high and its font about 21. The caption is fixed from here on, while the
        // value label starts empty and is returned for the caller to write to.
        kit.Text(new SceneObject("Caption", o, rect: true).TopBand(size.Y * 0.42f, down: 4), caption, fontSize * 0.62f, ScreenKit.TextLight);
        return kit.Title(new SceneObject("Value", o, rect: true).Fill(8, 4, 8, size.Y * 0.4f), "", fontSize);
    }
}
