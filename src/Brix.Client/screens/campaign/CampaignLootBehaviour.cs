using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The popup of the loot just claimed: one slot per reward with an amount of at least 1, and the claim button
/// that closes it and raises <see cref="OnClaimClickedEvent"/>. The rewards are the player's before it opens.
/// </summary>
public sealed class CampaignLootBehaviour : Component, Brix.Client.Screens.Framework.IBackKeyOverlay
{
    public const int MaxSlots = 5;

    private readonly List<SceneObject> _slots = new();
    private ArtLibrary _art = null!;
    private DefinitionsModel _definitions = null!;
    private EventAggregator _events = null!;
    private SceneObject _row = null!;
    private Label _title = null!;
    private List<Reward> _rewards = new();
    private bool _wasClickedOnSingleClaim;
    private bool _wasClickedOnDoubleClaim;
    private bool _isVideoAdDouble;
    private GameContext? _game;
    private SceneObject _blackLayer = null!;
    private Label _doubleCaption = null!;
    private Func<string, string, string> _text = (_, english) => english;

    public Button ClaimButton { get; private set; } = null!;

    /// <summary>Doubles the claim for a video.</summary>
    public Button DoubleClaimButton { get; private set; } = null!;

    /// <summary>Claims after the double was earned.</summary>
    public Button ClaimAfterDoubleButton { get; private set; } = null!;

    /// <summary>The double at once, for a VIP player whose level skips videos.</summary>
    public Button VipDoubleButton { get; private set; } = null!;

    /// <summary>The VIP's double without a video, with its badge and today's count.</summary>
    public VIPAdSkipTextButtonElement VipAdSkipButton { get; private set; } = null!;

    public bool IsVideoAdDouble => _isVideoAdDouble;

    /// <summary>The daily video count under the double button, shown while the videos have a daily limit.</summary>
    public SceneObject VideoAdLimitComponent { get; private set; } = null!;

    public Label VideoAdLimitText { get; private set; } = null!;

    public string VideoLimitText => VideoAdLimitComponent.ActiveSelf ? VideoAdLimitText.Text : "";

    public string DoubleCaption => _doubleCaption.Text;

    /// <summary>Plays the rewarded video of the double and reports how it ended.</summary>
    public Action<Action<VideoAdStatus>> ShowVideo { get; set; } = done => Brix.Client.Screens.Framework.RewardedVideos.Play("campaign_claim_double", "double_loot", done);

    public IReadOnlyList<SceneObject> Slots => _slots;

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>Every slot's amount, as shown.</summary>
    public IEnumerable<string> AmountTexts => _slots.Select(s => s.Find("Amount")!.GetComponent<Label>()!.Text);

    public static CampaignLootBehaviour Create(SceneObject canvas, ArtLibrary art, DefinitionsModel definitions, EventAggregator events, string title, GameContext? game = null, Func<string, string, string>? text = null)
    {
        var panel = PopupFrame.Build(canvas, art, "CampaignLoot", title, 510, 260, 900, 540);
        var view = panel.Parent!.AddComponent<CampaignLootBehaviour>();
        view._art = art;
        view._definitions = definitions;
        view._events = events;
        view._title = panel.Find("Header")!.GetComponentInChildren<Label>()!;
        FightUi.Picture(FightUi.At("Chest", panel, 390, 40, 120, 120), art.Sprite("icons/currencies", "ChestOpen"), Rgba.White);
        var inset = FightUi.At("Rewards", panel, 60, 180, 780, 170);
        FightUi.Picture(inset, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced);
        view._row = inset;
        view._game = game;
        view._text = text ?? view._text;
        view.ClaimButton = PopupFrame.Button(panel, art, "Claim", view._text("CMP027", "Claim"), "ButtonGreen", 120, 390, 300, 110, view.OnClaimClicked);
        view.DoubleClaimButton = PopupFrame.Button(panel, art, "Double", view._text("CMP028", "Double"), "ButtonBlue", 480, 390, 300, 110, view.OnDoubleRewardsClicked);
        view._doubleCaption = view.DoubleClaimButton.Owner.Find("Caption")!.GetComponent<Label>()!;
        FightUi.Picture(FightUi.At("Video", view.DoubleClaimButton.Owner, -20, -20, 64, 64), art.Sprite("icons/buttons", "ButtonVideo"), Rgba.White);
        view.VideoAdLimitText = FightUi.Text(FightUi.At("Limit", panel, 480, 500, 300, 36), "", 26, CampaignStatRows.Ink, material: new Brix.Engine.Rendering.Material("Plain"));
        view.VideoAdLimitComponent = view.VideoAdLimitText.Owner;
        view.VipAdSkipButton = VIPAdSkipTextButtonElement.Build(panel, art, view._text("CMP029", "VIP double"), 300, 390, view.OnVipDoubleClaimClicked, view._text);
        view.VipDoubleButton = view.VipAdSkipButton.Button!;
        view.ClaimAfterDoubleButton = PopupFrame.Button(panel, art, "ClaimDouble", view._text("CMP027", "Claim"), "ButtonGreen", 300, 390, 300, 110, view.OnClaimClicked);
        view._blackLayer = FightUi.Fill("Black Layer", view.Owner);
        FightUi.Picture(view._blackLayer, null, new Rgba(0, 0, 0, 0.7f)).RaycastTarget = true;
        view.Owner.SetActive(false);
        return view;
    }

    /// <summary>Opens with the claimed rewards; rewards with no amount get no slot.</summary>
    public void Show(IReadOnlyList<Reward> rewards, string? title = null)
    {
        _rewards = rewards.ToList();
        _wasClickedOnSingleClaim = false;
        _wasClickedOnDoubleClaim = false;
        _isVideoAdDouble = false;
        if (title != null)
        {
            _title.Text = title;
        }

        UpdateIcons(1);
        ClaimAfterDoubleButton.Owner.SetActive(false);
        VipDoubleButton.Owner.SetActive(false);
        ClaimButton.Owner.SetActive(true);
        DoubleClaimButton.Owner.SetActive(true);
        DoubleClaimButton.Interactable = true;
        _doubleCaption.Text = _text("CMP028", "Double");
        _blackLayer.SetActive(false);
        var limits = _game?.VideoLimitsModel;
        var placement = VideoLimitsModel.PlacementType.CampaignLoot;
        var vipSkip = _game?.VIPModel.HasSkip == true && limits != null;
        VideoAdLimitComponent.SetActive(!vipSkip && limits?.HasDailyLimit(placement) == true);
        if (vipSkip)
        {
            VipAdSkipButton.SetData(placement, limits!, _game!.VIPModelFull.CurrentLevel);
            DoubleClaimButton.Owner.SetActive(false);
            VipDoubleButton.Owner.SetActive(true);

            // The VIP button stands alone in place of both claims, also when today's count is used up and it is locked.
            ClaimButton.Owner.SetActive(false);
        }

        if (limits != null && limits.HasDailyLimit(placement))
        {
            var left = ShowVideoCount(0);
            if (left <= 0)
            {
                DoubleClaimButton.Interactable = false;
                _doubleCaption.Text = _text("BLD079", "Limit reached");
            }
        }

        // A build without videos says so before the tap.
        if (DoubleClaimButton.Interactable && Brix.Client.Screens.Framework.RewardedVideos.Provider is { CanShowVideos: false })
        {
            DoubleClaimButton.Interactable = false;
            _doubleCaption.Text = _text("VID004", "Videos are not available");
        }

        Owner.SetActive(true);
        Brix.Client.Screens.Framework.BackKeyOverlays.Opened(this, CampaignScene.PopupCanvasOrder);
    }

    public bool IsOpen => !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>The back key takes the loot as the claim button shown does; nothing while a video plays.</summary>
    public void CloseFromBackKey() =>
        Brix.Client.Screens.Framework.BackKeyOverlays.CloseLike(ClaimAfterDoubleButton.Owner.ActiveSelf ? ClaimAfterDoubleButton : ClaimButton, OnClaimClicked);

    public void OnDoubleRewardsClicked()
    {
        if (_wasClickedOnSingleClaim || _wasClickedOnDoubleClaim || !DoubleClaimButton.Interactable)
        {
            return;
        }

        _wasClickedOnDoubleClaim = true;
        DoubleClaimButton.Owner.SetActive(false);
        _blackLayer.SetActive(true);
        ShowVideo(OnRewardedVideoFinished);
    }

    public void OnVipDoubleClaimClicked()
    {
        if (_wasClickedOnSingleClaim)
        {
            return;
        }

        _wasClickedOnDoubleClaim = true;
        VipDoubleButton.Owner.SetActive(false);
        OnRewardedVideoFinished(VideoAdStatus.Finished);
    }

    public void OnRewardedVideoFinished(VideoAdStatus status)
    {
        _wasClickedOnDoubleClaim = false;
        _blackLayer.SetActive(false);
        if (status != VideoAdStatus.Finished)
        {
            DoubleClaimButton.Owner.SetActive(true);
            _doubleCaption.Text = _text("BLD082", "The video did not finish");
            return;
        }

        UpdateIcons(2);
        // The video just watched is counted when the double is claimed; the counter says so already.
        ShowVideoCount(1);
        ClaimAfterDoubleButton.Owner.SetActive(true);
        ClaimButton.Owner.SetActive(false);
        _isVideoAdDouble = true;
    }

    /// <summary>Writes today's videos left, less <paramref name="spent"/> not yet counted, over the daily maximum; returns what is left.</summary>
    private int ShowVideoCount(int spent)
    {
        const VideoLimitsModel.PlacementType placement = VideoLimitsModel.PlacementType.CampaignLoot;
        if (_game?.VideoLimitsModel is not { } limits || !limits.HasDailyLimit(placement))
        {
            return int.MaxValue;
        }

        var left = Math.Max(0, limits.GetRemainingLimit(placement) - spent);
        VideoAdLimitText.Text = left.ToString(CultureInfo.InvariantCulture) + " / " + limits.GetMaxLimit(placement).ToString(CultureInfo.InvariantCulture);
        return left;
    }

    private void UpdateIcons(int multiple)
    {
        foreach (var slot in _slots)
        {
            slot.Destroy();
        }

        _slots.Clear();
        var shown = _rewards.Where(r => r.Amount >= 1).Take(MaxSlots).ToList();
        var x = (780 - (shown.Count * 150)) / 2f;
        foreach (var reward in shown)
        {
            var slot = CampaignRewardIcons.Slot(_row, _art, _definitions, reward, reward.Amount * multiple, x + 10, 15);
            // A tap shows the reward's detail with the amount the slot shows.
            var detail = reward with { Amount = reward.Amount * multiple };
            slot.Find("Frame")!.GetComponent<Image>()!.RaycastTarget = true;
            slot.AddComponent<Button>().OnClick.AddListener(() => ShowDetail(detail));
            _slots.Add(slot);
            x += 150;
        }
    }

    // The campaign's popups sort above the popup stack: the detail opens over this one.
    private static void ShowDetail(Reward reward) =>
        QuillEngineBehavior<Brix.Client.Screens.Framework.PresentationContext>.Context?.Tooltips.ShowTooltip(reward, CampaignScene.PopupCanvasOrder);

    public void OnClaimClicked()
    {
        if (_wasClickedOnSingleClaim || _wasClickedOnDoubleClaim)
        {
            return;
        }

        _wasClickedOnSingleClaim = true;
        Owner.SetActive(false);
        Brix.Client.Screens.Framework.BackKeyOverlays.Closed(this);
        _events.Trigger(new OnClaimClickedEvent(_rewards, _isVideoAdDouble));
        TellOfRewardsSentToMail();
    }

    // Loot that found no room in its storage went to the mail: the player is told once, after the claim.
    private void TellOfRewardsSentToMail()
    {
        if (_game is not { } game || game.NotificationModelReadOnly.GetNotification(NotificationType.RewardsSentToMail, 0, false) == null)
        {
            return;
        }

        game.CommandProcessor.Process(new SetNotificationsInput { Type = (int)NotificationType.RewardsSentToMail, TypeId = 0, Seen = true }, false);
        CampaignPresentation.Context?.PopupModel.OpenPopup(Brix.Client.Screens.Framework.Popup.InfoPopup, new Brix.Client.Screens.Framework.InfoPopupBehaviour.OpenProperties
        {
            Title = _text("BLD177", "Rewards sent to mail"),
            Message = _text("BLD178", "Your inventory was full, so some rewards were sent to your mail."),
        });
    }

    /// <summary>The loot popup's claim: the rewards and whether the double was earned.</summary>
    public sealed record OnClaimClickedEvent(IReadOnlyList<Reward> Rewards, bool IsDouble) : IEvent;
}
