namespace Brix.Client.Screens.FightView;

/// <summary>
/// The bar of a timed boss event at the top of the fight. Only the boss events' screens ready it; in their fights
/// it shows its slider on the first enemy of the wave, every other fight leaves it hidden.
/// </summary>
public sealed class EventBossBarComponent : FightComponentBehaviour
{
    private bool _isSet;

    public EventBossSliderBehaviour? EventBossSliderBehaviour { get; set; }

    /// <summary>Readies the bar for the boss fight row <paramref name="eventBossFightId"/>; unknown rows leave a hit-point bar.</summary>
    public void SetData(int eventBossFightId)
    {
        _isSet = true;
        EventBossSliderBehaviour?.SetData(eventBossFightId);
    }

    /// <summary>Shows the slider on <paramref name="boss"/>.</summary>
    public void ActivateBossWave(EventBossSliderBehaviour slider, UnitView boss)
    {
        slider.SetFightLoop(FightLoop);
        slider.Owner.SetActive(true);
        slider.SetUnit(boss);
    }

    protected override void InitInternal()
    {
        if (EventBossSliderBehaviour?.UnitBar is { } bar)
        {
            bar.Definitions = Services.Definitions;
        }

        Owner.SetActive(false);
    }

    protected override void RegisterEvents()
    {
        Follow<FightStartedEvent>(OnFightStarted);
        Follow<StageEndedEvent>(OnStageEnded);
    }

    private void OnFightStarted(FightStartedEvent evt)
    {
        if (!IsOwn(evt) || !_isSet || EventBossSliderBehaviour is not { } slider)
        {
            return;
        }

        slider.UnitBar?.RemoveUnit();
        var d = FightViewDataProvider;
        var boss = d.RightFightTeam?.Squads[d.CurrentWaveRight].HeroDatas.FirstOrDefault();
        if (boss == null || d.GetUnitView(boss.InstId, false) is not { Unit: not null } view)
        {
            return;
        }

        Owner.SetActive(true);
        ActivateBossWave(slider, view);
    }

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (IsOwn(evt) && EventBossSliderBehaviour is { } slider)
        {
            slider.UnitBar?.RemoveUnit();
            slider.Owner.SetActive(false);
            Owner.SetActive(false);
        }
    }
}
