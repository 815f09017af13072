using System.Globalization;
using System.Numerics;
using Brix.Core.Framework;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The bar of a timed boss event: in a boss event how far the damage dealt so far has come between two reward
/// thresholds and how many have been passed; in any other event the boss's hit points with their numbers.
/// </summary>
public sealed class EventBossBarComponent : FightComponentBehaviour
{
    public const float FullBarWidth = 560;

    private List<double> _valueLevels = new();
    private Unit? _unit;
    private double _totalValue;
    private double _fakeHpCoef;
    private bool _isBarChanged;
    private bool _isSet;

    public BossEventUnitBarType BarType { get; private set; } = BossEventUnitBarType.HP;

    public Image? HpImage { get; set; }

    public Label? RewardsCount { get; set; }

    public Label? SliderValue { get; set; }

    public IReadOnlyList<double> ValueLevels => _valueLevels;

    public int CurrentDamageLevel { get; private set; }

    /// <summary>Readies the bar for the boss fight row <paramref name="eventBossFightId"/>; unknown rows leave a hit-point bar.</summary>
    public void SetData(int eventBossFightId)
    {
        _isSet = true;
        _totalValue = 0;
        SliderValue?.Text = "";
        var defs = Services.Definitions;
        var fight = defs.EventBossFightsDefModel.GetDefinition(eventBossFightId, true, false);
        var evt = fight == null ? null : defs.EventsDefModel.GetDefinition(fight.event_id, true, false);
        BarType = evt?.type == "BossEvent" ? BossEventUnitBarType.Damage : BossEventUnitBarType.HP;
        _valueLevels = BossEventGauge.Levels(defs.EventBossStatsDefModel.GetDefinitions().Where(r => fight != null && r.boss_fight_id == fight.id).Select(r => r.hp_threshold));
    }

    protected override void InitInternal() => Owner.SetActive(false);

    protected override void RegisterEvents()
    {
        Events.Register<FightStartedEvent>(OnFightStarted);
        Events.Register<StageEndedEvent>(OnStageEnded);
    }

    protected override void UnregisterEvents()
    {
        Events.Unregister<FightStartedEvent>(OnFightStarted);
        Events.Unregister<StageEndedEvent>(OnStageEnded);
        Unbind();
    }

    protected override void OnLateUpdate()
    {
        if (!_isBarChanged || _unit == null || HpImage == null)
        {
            return;
        }

        _isBarChanged = false;
        float fill;
        if (BarType == BossEventUnitBarType.Damage)
        {
            var (passed, f) = BossEventGauge.Damage(_valueLevels, _totalValue);
            CurrentDamageLevel = passed;
            RewardsCount?.Text = passed.ToString(CultureInfo.InvariantCulture);
            fill = f;
        }
        else
        {
            var (hp, max) = BossEventGauge.HitPoints(Math.Max(0, _unit.Stats.Hp), _unit.GetTotalStatValue(StatName.MaxHp), _fakeHpCoef);
            fill = max > 0 ? (float)(hp / max) : 0;
            SliderValue?.Text = NumberFormatter.ToFormattedString(hp) + " / " + NumberFormatter.ToFormattedString(max);
        }

        var rect = HpImage.Owner.Rect!;
        HpImage.Owner.Transform.KillTweens();
        rect.SizeTo(new Vector2(FullBarWidth * fill, rect.SizeDelta.Y), 0.1f);
    }

    private void OnFightStarted(FightStartedEvent evt)
    {
        // Only the boss events' screens ready the bar; every other fight leaves it hidden.
        if (!IsOwn(evt) || !_isSet)
        {
            return;
        }

        Unbind();
        var d = FightViewDataProvider;
        var boss = d.RightFightTeam?.Squads[d.CurrentWaveRight].HeroDatas.FirstOrDefault();
        if (boss == null || d.GetUnitView(boss.InstId, false) is not { Unit: { } unit })
        {
            return;
        }

        Owner.SetActive(true);
        _unit = unit;
        _totalValue = 0;
        CurrentDamageLevel = 0;
        _fakeHpCoef = boss.GetDefinition().fake_hp;
        unit.Fight.VisualEvents.UnitReceivedDamage.Add(OnDamage);
        _isBarChanged = true;
    }

    private void OnDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        if (unit == _unit)
        {
            _totalValue += result.FinalDamage;
            _isBarChanged = true;
        }
    }

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (IsOwn(evt))
        {
            Unbind();
            Owner.SetActive(false);
        }
    }

    private void Unbind()
    {
        _unit?.Fight.VisualEvents.UnitReceivedDamage.Remove(OnDamage);
        _unit = null;
    }
}
