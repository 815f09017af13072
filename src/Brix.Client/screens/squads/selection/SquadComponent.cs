using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// The campaign HUD's squad button badge: lit while the campaign squad has an open empty slot and a hero outside
/// the squad could fill it; every recount is also told to the presentation as <see cref="SquadChangedEvent"/>.
/// </summary>
public sealed class SquadComponent : FightComponentBehaviour
{
    public GameContext Game { get; set; } = null!;

    public SceneObject? SquadNotificationIcon { get; set; }

    public EventAggregator? PresentationEvents { get; set; }

    public bool IsBadgeLit => SquadNotificationIcon?.ActiveSelf == true;

    public void RefreshSquadNotificationIcon()
    {
        var full = CampaignSquadButton.IsSquadFull(Game);
        PresentationEvents?.Trigger(new SquadChangedEvent { CoreLoop = CoreLoop.None, IsSquadFull = full });
        SquadNotificationIcon?.SetActive(!full);
    }

    protected override void InitInternal() => RefreshSquadNotificationIcon();

    protected override void RegisterEvents() => Listen(true);

    protected override void UnregisterEvents()
    {
        Listen(false);
        base.UnregisterEvents();
    }

    // Whatever changes the squad, the heroes, the stages reached or the player's level can open or fill a slot.
    private void Listen(bool on)
    {
        Toggle<CampaignModel.OnApplySquadEvent>(on);
        Toggle<HeroModel.OnHeroAddedEvent>(on);
        Toggle<HeroModel.HeroesRemovedEvent>(on);
        Toggle<CampaignModel.OnNewMaxStageEvent>(on);
        Toggle<PlayerModel.OnPlayerLevelUpEvent>(on);
    }

    private void Toggle<T>(bool on)
        where T : IEvent
    {
        if (on)
        {
            Game.EventAggregator.Register<T>(OnChanged);
        }
        else
        {
            Game.EventAggregator.Unregister<T>(OnChanged);
        }
    }

    private void OnChanged<T>(T e)
        where T : IEvent => RefreshSquadNotificationIcon();
}
