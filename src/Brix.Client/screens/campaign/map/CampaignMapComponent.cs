/*
 * Keeps the HUD badge in step with the campaign map model by recomputing it at initialisation and
 * again on each reward claim or new highest stage, while opening is passed straight to the map.
 */
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>The campaign HUD's map button: opens the map, and its badge is lit while a map reward waits to be claimed.</summary>
public sealed class CampaignMapComponent : FightComponentBehaviour
{
    public GameContext Game { get; set; } = null!;

    public CampaignMapBehaviour Map { get; set; } = null!;

    public SceneObject? NotificationIcon { get; set; }

    /// <summary>
    /// A missing icon counts as unlit, since null compared with true gives false.
    /// </summary>
    public bool IsBadgeLit => NotificationIcon?.ActiveSelf == true;

    public void Open() => Map.Open();

    /// <summary>
    /// Without an icon the null-conditional call skips its argument too, so the model is not
    /// queried.
    /// </summary>
    public void UpdateNotification() => NotificationIcon?.SetActive(Game.CampaignMapModel.IsAnyRewardUnclaimed());

    protected override void InitInternal() => UpdateNotification();

    protected override void RegisterEvents()
    {
        Game.EventAggregator.Register<CampaignMapModel.CampaignMapRewardClaimedEvent>(OnRewardClaimed);
        Game.EventAggregator.Register<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage);
    }

    /// <summary>
    /// Must mirror RegisterEvents pair by pair; an event added there needs its removal here.
    /// </summary>
    protected override void UnregisterEvents()
    {
        Game.EventAggregator.Unregister<CampaignMapModel.CampaignMapRewardClaimedEvent>(OnRewardClaimed);
        Game.EventAggregator.Unregister<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage);
    }

    private void OnRewardClaimed(CampaignMapModel.CampaignMapRewardClaimedEvent evt) => UpdateNotification();

    private void OnNewMaxStage(CampaignModel.OnNewMaxStageEvent evt) => UpdateNotification();
}
