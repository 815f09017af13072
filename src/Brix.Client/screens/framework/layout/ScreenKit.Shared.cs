using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

public sealed partial class ScreenKit
{
    /// <summary>Sorting orders of the always-loaded panels: above every screen.</summary>
    public const int CurrenciesSorting = 500;
    public const int FlyingTextsSorting = 600;

    /// <summary>
    /// "Connection Lost": above every screen, popup and tutorial layer (pointer, speech bubble), so the player can
    /// always read and close it; only the application's own error popups and the debug tools go higher.
    /// </summary>
    public const int ConnectionLostSorting = 5000;

    /// <summary>The templates every screen relies on: the lock overlays and the floating texts.</summary>
    public void RegisterSharedTemplates()
    {
        var templates = _host.Templates;
        RegisterOnce(ButtonElement.RoundLockTemplate, root => LockOverlay<ButtonRoundLock>(root, 56));
        RegisterOnce(ButtonElement.LockTemplate, root => LockOverlay<ButtonLock>(root, 48));
        RegisterOnce(FlyingUITextsBehaviour.Normal, root => FlyingTextTemplate(root, 40, TextLight));
        RegisterOnce(FlyingUITextsBehaviour.LootReward, root => FlyingTextTemplate(root, 34, TextGold));
        RegisterOnce(CurrencySlot.Template, CurrencySlotTemplate);
        RegisterOnce(FlyingRewardsBehaviour.AnimatorTemplate, RewardAnimatorTemplate);

        void RegisterOnce(string name, Action<SceneObject> build)
        {
            if (!templates.Contains(name))
            {
                templates.Register(name, build, rect: true);
            }
        }
    }

    /// <summary>Builds the "FlyingTexts" panel scene: a full-screen canvas above every screen.</summary>
    public void BuildFlyingTextsPanel(Scene scene) => Screen(scene, "FlyingTextsCanvas", FlyingTextsSorting, canvas =>
    {
        var panel = canvas.AddComponent<FlyingUITextsBehaviour>();
        panel.CanvasRect = canvas.Rect;
        panel.FlyingTextsContainer = new SceneObject("Texts", canvas, rect: true).Fill();
    });

    /// <summary>Builds the "CurrenciesUI" panel scene: the strip of currency chips at the top of the screen.</summary>
    public void BuildCurrenciesPanel(Scene scene, int slots = 4) => Screen(scene, "CurrenciesCanvas", CurrenciesSorting, canvas =>
    {
        var panel = canvas.AddComponent<CurrenciesPanel>();
        var strip = new SceneObject("Currencies", canvas, rect: true).Top(new Vector2(1200, 80), down: 18);
        var group = strip.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 18;
        group.ChildAlignment = TextAlignment.MiddleCentre;
        panel.CurrenciesContainer = strip.Rect;
        panel.Group = group;
        for (var i = 0; i < slots; i++)
        {
            panel.BehaviourCurrencies.Add(CurrencyChip(strip, "Currency" + i));
        }

        panel.CurrencyWithShopBehaviour = CurrencyWithShopChip(strip, "CurrencyWithShop");
        var vip = new SceneObject("VIPFakeCurrency", strip, rect: true).Sized(VIPCurrencySize);
        panel.VIPFakeCurrency = vip;
        panel.VIPContainer = new SceneObject("VIPContainer", vip, rect: true).Fill();
    });

    /// <summary>The VIP bar's place in the currency strip.</summary>
    public static readonly Vector2 VIPCurrencySize = new(360, 64);

    /// <summary>Builds the "FlyingRewards" panel scene, above the screens and below the floating texts.</summary>
    public void BuildFlyingRewardsPanel(Scene scene) => Screen(scene, "FlyingRewardsCanvas", FlyingTextsSorting - 10, canvas =>
    {
        canvas.GetComponent<GraphicRaycaster>()!.Enabled = false;
        canvas.AddComponent<FlyingRewardsBehaviour>().CanvasRect = canvas.Rect;
        PriceCoins(canvas);
    });

    // The coins of paid prices fly over the same canvas; their template waits inactive beside them.
    private void PriceCoins(SceneObject canvas)
    {
        var park = new SceneObject("PriceCoinTemplate", canvas, rect: true);
        park.SetActive(false);
        var coin = new SceneObject("PriceCoin", park, rect: true).Centre(new Vector2(72, 72));
        var behaviour = coin.AddComponent<PriceCurrencyBehaviour>();
        var trail = new SceneObject("Trail", coin, rect: true).Centre(new Vector2(96, 96));
        Picture(trail, Widget("Glow"), TextGold).RaycastTarget = false;
        behaviour.TrailEffect = trail;
        behaviour.Icon = Icon(coin, "Icon", null, new Vector2(72, 72));
        behaviour.Icon.RaycastTarget = false;
        var widget = canvas.AddComponent<PriceAnimationWidget>();
        widget.CanvasRect = canvas.Rect;
        widget.CoinTemplate = behaviour;
    }

    private void CurrencySlotTemplate(SceneObject root)
    {
        root.Centre(new Vector2(150, 150));
        Picture(root, Widget("ItemIconFrameEpic"), Rgba.White, sliced: true);
        var slot = root.AddComponent<CurrencySlot>();
        slot.Icon = Icon(root, "Icon", null, new Vector2(104, 104));
        slot.AmountText = Title(new SceneObject("Amount", root, rect: true).BottomBand(44, up: 4), "", 30);
        slot.SpriteLookup = CurrencyIcon;

        // Each copy calls its own slot, never the template's.
        root.AddComponent<Button>().OnClick.AddListener(clicked => clicked.Owner.GetComponent<CurrencySlot>()?.OnClicked());
    }

    private void RewardAnimatorTemplate(SceneObject root)
    {
        root.Centre(new Vector2(150, 150));
        var animator = root.AddComponent<RewardItemAnimator>();
        var flash = new SceneObject("Flash", root, rect: true).Centre(new Vector2(220, 220));
        animator.FrameFlashImage = Picture(flash, Widget("GlowWhite"), Rgba.White);
        animator.FrameFlashImage.RaycastTarget = false;
        var boom = new SceneObject("Boom", root, rect: true).Centre(new Vector2(260, 260));
        animator.BoomImage = Picture(boom, Widget("Glow"), TextGold);
        animator.BoomImage.RaycastTarget = false;
        animator.ContentContainer = new SceneObject("Content", root, rect: true).Fill();
        flash.SetActive(false);
        boom.SetActive(false);
    }

    private void LockOverlay<T>(SceneObject root, float iconSize)
        where T : ButtonLock, new()
    {
        root.Fill();
        var background = Picture(root, null, Outline);
        var overlay = root.AddComponent<T>();
        overlay.Background = background;
        var icon = new SceneObject("Lock", root, rect: true).At(new Vector2(1, 1), new Vector2(iconSize, iconSize), new Vector2(8, 8));
        Picture(icon, Sprite("icons/badges", "BadgeLock") ?? Widget("Badge"), Rgba.White).RaycastTarget = false;
        overlay.LockPanel = icon;
        overlay.Text = Title(new SceneObject("Text", root, rect: true).Fill(), "", 28);
        overlay.Text.Owner.SetActive(false);
    }

    private void FlyingTextTemplate(SceneObject root, float size, Rgba colour)
    {
        root.Centre(new Vector2(720, 90));
        root.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var plate = new SceneObject("Plate", root, rect: true).Centre(new Vector2(660, 88));
        // Nearly opaque: a message over a busy popup must stay readable while it fades.
        Picture(plate, Widget("Tooltip"), new Rgba(0.08f, 0.05f, 0.08f, 0.94f), sliced: true).RaycastTarget = false;
        // A long message (an error said in a sentence) shrinks to stay on its plate instead of wrapping past it;
        // the box keeps clear of the plate's rounded rim, so a second line's outline and descenders stay on it.
        var text = Title(new SceneObject("Text", root, rect: true).Centre(new Vector2(600, 64)), "", size, colour);
        text.AutoSize = true;
        text.MaxSize = size;
        text.MinSize = size * 0.5f;
        root.AddComponent<FlyingUIText>();
    }
}
