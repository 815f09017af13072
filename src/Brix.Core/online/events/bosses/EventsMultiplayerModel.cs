using QuillMoor.BrixApplication;

namespace QuillMoor.Online.Events;

/// <summary>The last known damage of all players against the current global boss, and the pushed global-boss fights.</summary>
public sealed class EventsMultiplayerModel : QuillModel<MultiplayerContext>
{
    public EventsMultiplayerModel(MultiplayerContext context)
        : base(context)
    {
        context.ModelsContainer.AddInitializable(this);
    }

    /// <summary>Starts at the stored figure; the global-boss panel replaces it with each successful query answer.</summary>
    public long CurrentGlobalBossGlobalDamageDone { get; set; }

    public override void Init()
    {
        base.Init();
        CurrentGlobalBossGlobalDamageDone = Context.GameContext.EventSystemGlobalBossModelReadOnly.GetGlobalDamageDone();
    }

    public void SetGlobalBossFightResponse(EventSystemGlobalBossStartFightCommandData data) =>
        Context.EventAggregator.Trigger(new EventSystemGlobalBossStartFightCommandEvent { Data = data });
}
