using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The "Reward" popup other screens open: the rewards summed per kind, one slot each, and a claim button (the
/// gem claim button when the whole reward is gems).
/// </summary>
public sealed class RewardPopupBehaviour : PopupBehaviour<RewardPopupBehaviour.Properties>
{
    public override PopupId PopupId => Popup.RewardPopup;

    protected override bool IsFromPrefab => true;

    public RewardSlotsRow? RewardSlots { get; set; }

    public Brix.Engine.Ui.Label? TitleText { get; set; }

    public ButtonElement? ClaimButton { get; set; }

    public ButtonElement? GemClaimButton { get; set; }

    public IReadOnlyList<SceneObject> Slots => RewardSlots?.Slots ?? [];

    /// <summary>Handlers and the slot row are bound here, to the popup made from the template, not to the template itself.</summary>
    protected override void Init()
    {
        base.Init();
        if (RewardSlots?.Kit is { } kit && Owner.FindDeep("RewardSlots") is { } row)
        {
            RewardSlots = new RewardSlotsRow(row, kit);
        }

        ClaimButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        GemClaimButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(Properties? properties)
    {
        base.OnActivateStarted(properties);
        var rewards = properties?.Rewards ?? new List<Reward>();
        if (!string.IsNullOrEmpty(properties?.Title))
        {
            TitleText.Put(Translate(properties.Title));
        }

        if (CityGame.Of(this) is { } game)
        {
            RewardSlots?.Show(game, rewards, popIn: true);
        }

        var gems = rewards.Count == 1 && rewards[0].Type == nameof(RewardType.Currencies) && rewards[0].TypeId == GameCurrencyId.Gem.Id;
        GemClaimButton?.Owner.SetActive(gems);
        ClaimButton?.Owner.SetActive(!gems);
        EventAggregator?.Trigger(new App.Audio.MusicManager.RequestSoundTypeEvent { SoundType = App.Audio.SoundType.RewardsFirework });
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        RewardSlots?.Clear();
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<RewardPopupBehaviour>();
        root.AddComponent<Tooltips>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1040, 560));
        window.Centre(new Vector2(1040, 560));
        animator.Content = window;
        popup.TitleText = kit.Header(window, popup.Translate("RWD001") ?? "Rewards");
        // No close button: what was granted is acknowledged with the claim button.
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 40);
        popup.RewardSlots = new RewardSlotsRow(kit.Row(column, "RewardSlots", spacing: 22).Sized(new Vector2(900, 170)), kit);
        var buttons = new SceneObject("Buttons", column, rect: true).Sized(new Vector2(360, 100));
        popup.ClaimButton = kit.Button(buttons, "ClaimButton", popup.Translate("RWD002") ?? "Claim", ScreenKit.ButtonColour.Yellow, new Vector2(360, 100));
        popup.GemClaimButton = kit.Button(buttons, "GemClaimButton", popup.Translate("RWD002") ?? "Claim", ScreenKit.ButtonColour.Purple, new Vector2(360, 100), "Gem");
        popup.ClaimButton.Owner.Centre(new Vector2(360, 100));
        popup.GemClaimButton.Owner.Centre(new Vector2(360, 100));
    }

    public sealed class Properties : ScreenProperties
    {
        public List<Reward> Rewards { get; set; } = new();

        /// <summary>Text code of the popup's title; none keeps "Rewards".</summary>
        public string? Title { get; set; }
    }
}
