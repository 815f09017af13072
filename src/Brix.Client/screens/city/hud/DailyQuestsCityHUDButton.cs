/*
 * Recomputes the quests button's badge from the quest model at start and after each quest
 * completed or claimed event, so the button itself keeps no count. A click opens the quests popup
 * with the HUD panel as its processor, which hides the HUD first and shows it again on close if
 * the city is still shown.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>Opens the quests; its badge shows while any quest of any set can be claimed.</summary>
public sealed class DailyQuestsCityHUDButton : ButtonElement
{
    public Image? NotificationIcon { get; set; }

    public CityHudPanel? Hud { get; set; }

    public void RefreshBadge()
    {
        var quests = CityGame.Of(this)?.DailyQuestsModelReadOnly;
        // One claimable type is enough to light the badge. Without a game the result is false, so
        // the badge is switched off rather than left as it was.
        var ready = quests != null && Enum.GetValues<QuestType>().Any(quests.IsQuestReadyToClaim);
        NotificationIcon?.Owner.SetActive(ready);
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        RefreshBadge();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<DailyQuestsModel.DailyQuestCompletedEvent>(OnCompleted, HandlerPriority.Normal);
        EventAggregatorGame?.Register<DailyQuestsModel.DailyQuestClaimedEvent>(OnClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<DailyQuestsModel.DailyQuestCompletedEvent>(OnCompleted);
        EventAggregatorGame?.Unregister<DailyQuestsModel.DailyQuestClaimedEvent>(OnClaimed);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        PresentationContext?.PopupModel.OpenPopup(Popup.DailyQuestsPopup, new DailyQuestsBehaviour.OpenProperties(), Hud);
    }

    private void OnCompleted(DailyQuestsModel.DailyQuestCompletedEvent e) => RefreshBadge();

    private void OnClaimed(DailyQuestsModel.DailyQuestClaimedEvent e) => RefreshBadge();
}
