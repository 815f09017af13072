/*
 * Shows a row of rewards and plays their claim. Build creates one slot per entry of Rewards and
 * binds the claim button to Claim. Claim goes through Claimed, finds each reward's slot by its
 * icon name, triggers a flying reward from there, shows a text and closes the popup.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework.Demo;

/// <summary>A popup made from a template that slides in from the right: a row of rewards and a claim button.</summary>
public sealed class RewardsDemoPopup : PopupBehaviour<ScreenProperties>
{
    /// <summary>
    /// The icon name is both the sprite key and the slot's object name. The amounts are plain text,
    /// so a changed number in Claimed must be changed here too: 1200 there is "1.2K" here.
    /// </summary>
    public static readonly (string Icon, string Amount)[] Rewards =
        [("Gold", "1.2K"), ("Gem", "50"), ("HeroStone", "12"), ("GoldenKey", "1"), ("Xp", "800")];

    public override PopupId PopupId => DemoIds.Rewards;

    protected override bool IsFromPrefab => true;

    /// <summary>The currencies the row shows, as rewards.</summary>
    public static readonly Reward[] Claimed =
    [
        new(RewardType.Currencies, GameCurrencyId.Gold.Id, 1200), new(RewardType.Currencies, GameCurrencyId.Gem.Id, 50),
        new(RewardType.Currencies, GameCurrencyId.HeroStone.Id, 12),
    ];

    /// <summary>Each reward pops from its own slot, then the popup closes.</summary>
    public void Claim()
    {
        var context = PresentationContext;
        if (context == null)
        {
            return;
        }

        // Found by the name Build gives the row; renaming it there breaks this lookup.
        var row = Owner.FindDeep("Rewards")!;
        foreach (var reward in Claimed)
        {
            var icon = GameContext!.CurrencyModelReadOnly.GetCurrencyIconId(GameCurrency.Get(reward.TypeId)) ?? "";
            // The slot's position is the start of the flight; if no slot bears the icon's name,
            // the row's own position is used.
            var at = ViewportPosition.Of(row.FindDeep(icon)?.Rect ?? row.Rect, null);
            EventAggregator?.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new Vector3(at, 0), reward, PopupId, true));
        }

        // A fixed text, not derived from Claimed.
        context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "+1.2K Gold  +50 Gems");
        // Closing comes last because the positions above are read from the open popup's slots.
        PopupModel?.ClosePopup(PopupId);
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<RewardsDemoPopup>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1040, 560));
        animator.Content = window;
        kit.Header(window, "Rewards");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 44);
        var row = kit.Row(column, "Rewards", spacing: 22).Sized(new Vector2(900, 150));
        foreach (var (icon, amount) in Rewards)
        {
            // Claim searches for this object name, so it has to stay equal to the icon id.
            var slot = new SceneObject(icon, row, rect: true).Sized(new Vector2(150, 150));
            kit.Picture(slot, kit.Widget("ItemIconFrameEpic"), Rgba.White, sliced: true);
            kit.Icon(slot, "Icon", kit.CurrencyIcon(icon), new Vector2(104, 104));
            kit.Title(new SceneObject("Amount", slot, rect: true).BottomBand(44, up: 4), amount, 30);
        }

        var claim = kit.Button(column, "ClaimButton", "Claim", ScreenKit.ButtonColour.Yellow, new Vector2(360, 100));
        claim.OnClickEvent.AddListener(popup.Claim);
    }
}
