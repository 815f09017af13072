using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>
/// One threshold mark along the world boss's bar: its share, its reward and either the claim button (everyone's
/// damage reached it and it is not claimed yet) or its state.
/// </summary>
public sealed class EventGlobalBossSliderRewardBehaviour : Behaviour
{
    [NotCopied] private Action<EventGlobalBossSliderRewardBehaviour>? _claimClickedCallback;

    /// <summary>The threshold row's definition id.</summary>
    public int DefId { get; private set; }

    public GlobalBossThresholdRewardDefData? Row { get; private set; }

    public CampaignMapModel.CampaignMapRewardState RewardState { get; private set; }

    public TextButtonElement? ClaimButton { get; set; }

    /// <summary>Stands where the claim button would: the boss's hit points at which the mark opens, or "Claimed".</summary>
    public Label? StateText { get; set; }

    public void SetData(GlobalBossThresholdRewardDefData row, Action<EventGlobalBossSliderRewardBehaviour> claimClicked)
    {
        Row = row;
        DefId = row.def_id;
        _claimClickedCallback = claimClicked;
    }

    /// <summary>
    /// Shows the mark as claimed, ready to claim, or not reached by everyone's damage. A mark not reached names the
    /// hit points the boss must fall to, so it counts what the bar's figure counts.
    /// </summary>
    public void Refresh(bool claimed, long globalDamage, long bossHp)
    {
        if (Row is not { } row)
        {
            return;
        }

        RewardState = claimed ? CampaignMapModel.CampaignMapRewardState.Claimed
            : globalDamage >= row.threshold_damage ? CampaignMapModel.CampaignMapRewardState.ReadyToClaim
            : CampaignMapModel.CampaignMapRewardState.NotReached;
        var ready = RewardState == CampaignMapModel.CampaignMapRewardState.ReadyToClaim;
        ClaimButton?.Owner.SetActive(ready);
        if (StateText != null)
        {
            StateText.Owner.SetActive(!ready);
            StateText.Text = claimed ? Translate("EVT069") ?? "Claimed" : NumberFormatter.ToFormattedString(Math.Max(0, bossHp - row.threshold_damage));
        }
    }

    public void OnClaimClicked() => _claimClickedCallback?.Invoke(this);
}
