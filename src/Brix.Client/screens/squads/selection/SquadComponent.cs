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

    protected override void RegisterEvents()
    {
        var events = Game.EventAggregator;
        events.Register<CampaignModel.OnApplySquadEvent>(OnChanged);
        events.Register<HeroModel.OnHeroAddedEvent>(OnChanged);
        events.Register<HeroModel.HeroesRemovedEvent>(OnChanged);
        events.Register<CampaignModel.OnNewMaxStageEvent>(OnChanged);
        events.Register<PlayerModel.OnPlayerLevelUpEvent>(OnChanged);
    }

    protected override void UnregisterEvents()
    {
        var events = Game.EventAggregator;
        events.Unregister<CampaignModel.OnApplySquadEvent>(OnChanged);
        events.Unregister<HeroModel.OnHeroAddedEvent>(OnChanged);
        events.Unregister<HeroModel.HeroesRemovedEvent>(OnChanged);
        events.Unregister<CampaignModel.OnNewMaxStageEvent>(OnChanged);
        events.Unregister<PlayerModel.OnPlayerLevelUpEvent>(OnChanged);
    }

    private void OnChanged<T>(T e)
        where T : IEvent => RefreshSquadNotificationIcon();
}
