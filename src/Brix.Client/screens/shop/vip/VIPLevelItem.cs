using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>
/// One VIP level's card: badge, price, the frame of the level's rank, the permanent benefits as text (what is new
/// or better than the level before in the highlight colour) and the one-time rewards as reward slots. Its text
/// scrolls up and down; sideways drags go on to the list of cards.
/// </summary>
public sealed class VIPLevelItem : Behaviour
{
    [NotCopied] private VIPDefData? _vipDefData;
    [NotCopied] private List<IRewardSlot> _rewardSlots = [];
    [NotCopied] private bool _showDiff;
    [NotCopied] private int _prevLevel;

    public SceneObject? OneTimeBenefitsList { get; set; }

    public Label? PermaBenefitsText { get; set; }

    public Label? Title { get; set; }

    public Label? Cost { get; set; }

    public VIPBadgeBehaviour? VIPBadge { get; set; }

    public ScrollRectDragRedirect? ScrollRectDragRedirect { get; set; }

    public PlayerIcon? PlayerIcon { get; set; }

    public Image? FrameTop { get; set; }

    public Image? FrameBottom { get; set; }

    public Image? FrameBorder { get; set; }

    public Image? LevelItemLineSprite { get; set; }

    public SceneObject? CurrentFrame { get; set; }

    public SceneObject? DefaultFrame { get; set; }

    public RectTransform? Content { get; set; }

    public VerticalLayoutGroup? VerticalLayoutGroup { get; set; }

    public ContentSizeFitter? ContentSizeFitter { get; set; }

    public ScreenKit? Kit { get; set; }

    public VIPDefData? VipDefData => _vipDefData;

    /// <summary>The reward slots of the level's one-time rewards, in sheet order.</summary>
    public IReadOnlyList<IRewardSlot> RewardSlots => _rewardSlots;

    /// <summary>Shows VIP row <paramref name="row"/>; with <paramref name="showDiff"/> the benefits that changed since <paramref name="prevLevel"/> (0: the level below) come first.</summary>
    public void SetData(PopupId popupId, VIPDefData row, bool showDiff, int prevLevel)
    {
        ArgumentNullException.ThrowIfNull(row);
        _vipDefData = row;
        VIPBadge?.SetData(row.def_id, false);
        var look = VIPRankLook.Of(row);
        if (LevelItemLineSprite != null && Kit != null)
        {
            LevelItemLineSprite.Sprite = Kit.Widget(look.LineSprite);
            LevelItemLineSprite.Colour = look.FrameColour;
        }

        foreach (var slot in _rewardSlots)
        {
            slot.ReturnToPool();
        }

        _rewardSlots.Clear();
        if (DefinitionsModel is { } definitions && GameContext is GameContext game && OneTimeBenefitsList != null && PresentationContext is { } presentation)
        {
            foreach (var benefit in definitions.VIPOneTimeBenefits.GetDefinitions().Where(b => b.vip_level_id == row.id))
            {
                var reward = Reward.CreateReward(game.RewardsModel, benefit.reward_id, benefit.reward_type, benefit.reward_amount);
                if (presentation.RewardIconModel.CreateRewardSlot(OneTimeBenefitsList, reward, popupId, false) is { } slot)
                {
                    _rewardSlots.Add(slot);
                }
            }

            OneTimeBenefitsList.SetActive(_rewardSlots.Count > 0);
        }

        _showDiff = showDiff;
        _prevLevel = prevLevel;
        Localize();
    }

    /// <summary>The player's own card wears the current frame, the player's avatar and the rank's border.</summary>
    public void SetCurrent(bool current)
    {
        DefaultFrame?.SetActive(!current);
        CurrentFrame?.SetActive(current);
        PlayerIcon?.Owner.SetActive(current);
        if (current && PlayerIcon != null && _vipDefData != null && GameContext is GameContext game)
        {
            PlayerIcon.UpdateIcon(game.PlayerModel.GetPlayerDetailData().IconId);
            PlayerIcon.UpdateLevel(0);
            PlayerIcon.UpdateVIPFrame(_vipDefData.def_id);
        }

        if (_vipDefData != null && Kit != null)
        {
            var look = VIPRankLook.Of(_vipDefData);
            foreach (var band in new[] { FrameTop, FrameBottom })
            {
                if (band != null)
                {
                    band.Sprite = Kit.Widget(look.FrameSprite);
                    band.Colour = look.FrameColour;
                }
            }

            FrameBorder?.Colour = look.FrameColour;
        }
    }

    /// <summary>Scrolls the card's text back to its top.</summary>
    public void ResetAnchorY()
    {
        if (Content != null)
        {
            Content.AnchoredPosition = Content.AnchoredPosition with { Y = 0 };
        }
    }

    /// <summary>Lays the card's text out at once, so its height is known before the card is placed.</summary>
    public void RebuildCanvas()
    {
        if (Content != null)
        {
            Host.Layout.ForceRebuild(Content.Owner);
        }
    }

    protected override void Localize()
    {
        base.Localize();
        if (_vipDefData == null || DefinitionsModel is not { } definitions)
        {
            return;
        }

        Title.Put(Translate("VIP001", _vipDefData.level));
        Title?.Colour = VIPRankLook.Of(_vipDefData).TextColour;
        Cost.Put(Translate("VIP401", Brix.Core.Framework.NumberFormatter.ToFormattedString(_vipDefData.vip_xp)));
        PermaBenefitsText.Put(VIPBenefitText.GetPermanentBenefitFinalText(this, definitions, _vipDefData, _showDiff, _prevLevel));
        RebuildCanvas();
    }

    protected override void OnDestroyHook()
    {
        foreach (var slot in _rewardSlots)
        {
            slot.ReturnToPool();
        }

        _rewardSlots.Clear();
        base.OnDestroyHook();
    }
}
