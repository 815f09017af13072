using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>Builds the popup "VIPInfo": a card per VIP level, five to a row.</summary>
public static class VIPInfoScreen
{
    public const int Cards = 10;
    public static readonly Vector2 CardSize = new(270, 330);

    public static void Register(EngineHost host, Func<ScreenKit> kit)
    {
        if (!host.Templates.Contains(Popup.VIPInfo.Id + "Popup"))
        {
            host.Templates.Register(Popup.VIPInfo.Id + "Popup", root => Build(root, kit()), rect: true);
        }

        if (!host.Templates.Contains(Popup.VIPNewLevel.Id + "Popup"))
        {
            host.Templates.Register(Popup.VIPNewLevel.Id + "Popup", root => BuildNewLevel(root, kit()), rect: true);
        }

        if (!host.Templates.Contains(CurrenciesPanel.VIPCurrencyTemplate))
        {
            host.Templates.Register(CurrenciesPanel.VIPCurrencyTemplate, root => BuildCurrencyBar(root, kit()), rect: true);
        }
    }

    // The VIP pill of the currency strip: badge, level, and the experience toward the next level over its fill; a tap shows the VIP levels.
    public static VIPProgressBar BuildCurrencyBar(SceneObject root, ScreenKit kit)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(kit);
        root.Fill();
        kit.Picture(root, kit.Widget("CurrencyBar"), Rgba.White, sliced: true);
        var bar = root.AddComponent<VIPProgressBar>();
        kit.Icon(root, "Badge", kit.Sprite("icons/badges", "BadgeVip"), new Vector2(60, 60)).Owner.At(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(8, 0));
        bar.LevelText = kit.Title(new SceneObject("Level", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(90, 56), new Vector2(66, 0)), string.Empty, 26, ScreenKit.TextGold, Brix.Engine.Text.TextAlignment.MiddleLeft);
        var track = new SceneObject("Bar", root, rect: true).Fill(156, 14, 16, 14);
        kit.Picture(track, kit.Widget("PanelDark"), Rgba.White, sliced: true).RaycastTarget = false;
        var fill = new SceneObject("Fill", track, rect: true).Fill(3);
        bar.VIPSlider = kit.Picture(fill, kit.Widget("ButtonYellow"), Rgba.White, sliced: true);
        bar.VIPSlider.RaycastTarget = false;
        bar.AmountText = kit.Title(new SceneObject("Amount", track, rect: true).Fill(), string.Empty, 22);
        ScreenKit.OneLine(bar.AmountText);

        // Each copy calls its own bar, never the template's.
        root.AddComponent<Button>().OnClick.AddListener(clicked => clicked.Owner.GetComponent<VIPProgressBar>()?.OnHelpButtonClicked());
        return bar;
    }

    // The level before on the left, the level reached on the right, an arrow between them.
    private static void BuildNewLevel(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<VIPNewLevelBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var size = new Vector2(900, 620);
        var window = kit.Window(root, "Window", size).Centre(size, new Vector2(0, -40));
        animator.Content = window;
        popup.HeaderText = kit.Header(window, string.Empty);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var cardSize = new Vector2(330, 400);
        (Label Title, Label Benefits) Card(string name, float x, bool current)
        {
            var card = new SceneObject(name, window, rect: true).Centre(cardSize, new Vector2(x, -50));
            kit.Picture(card, kit.Widget("PanelInset"), current ? Rgba.FromBytes(255, 180, 70) : Rgba.White, sliced: true);
            var title = kit.Title(new SceneObject("Title", card, rect: true).TopBand(56, down: 14), string.Empty, 38, ScreenKit.TextDark);
            var benefits = kit.Text(new SceneObject("Benefits", card, rect: true).Fill(20, 20, 20, 84), string.Empty, 26, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.UpperLeft);
            return (title, benefits);
        }

        (popup.PrevTitle, popup.PrevBenefits) = Card("VIPLevelPrev", -VIPNewLevelBehaviour.CardOffset, false);
        (popup.CurrentTitle, popup.CurrentBenefits) = Card("VIPLevelCurrent", VIPNewLevelBehaviour.CardOffset, true);
        popup.Arrow = kit.Title(new SceneObject("Arrow", window, rect: true).Centre(new Vector2(80, 80), new Vector2(0, -50)), ">", 60, ScreenKit.TextDark).Owner;
    }

    private static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<VIPInfoBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1560, 880)).Centre(new Vector2(1560, 880), new Vector2(0, -60));
        animator.Content = window;
        kit.Header(window, popup.Translate("VIP030") ?? "VIP levels");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var grid = kit.Grid(new SceneObject("Grid", window, rect: true).Fill(60, 40, 60, 110), "Cards", CardSize, 5, spacing: 20);
        for (var i = 0; i < Cards; i++)
        {
            var card = new SceneObject("Card" + i, grid, rect: true).Sized(CardSize);
            popup.Frames.Add(kit.Picture(card, kit.Widget("PanelInset"), Rgba.White, sliced: true));
            popup.Titles.Add(kit.Title(new SceneObject("Title", card, rect: true).TopBand(50, down: 10), string.Empty, 34, ScreenKit.TextDark));
            popup.Costs.Add(kit.Text(new SceneObject("Cost", card, rect: true).TopBand(34, down: 60), string.Empty, 22, ScreenKit.TextDark));
            var benefits = kit.Text(new SceneObject("Benefits", card, rect: true).Fill(14, 12, 14, 100), string.Empty, 24, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.UpperLeft);
            // The highest levels list the most benefits: their lines shrink to stay on the card.
            (benefits.AutoSize, benefits.MinSize, benefits.MaxSize) = (true, 14, 24);
            popup.Benefits.Add(benefits);
        }
    }
}
