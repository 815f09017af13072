using System.Globalization;
using System.Numerics;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The gauge of the timed boss events' bar: in a boss event the damage dealt between two reward thresholds and how
/// many have been passed; in any other event the boss's hit points with their numbers. It stays where it is.
/// </summary>
public sealed class BossEventUnitBar : Component
{
    public const float FullBarWidth = 560;

    private List<double> _valueLevels = new();
    private UnitView? _unitView;
    private Unit? _unit;
    private double _totalValue;
    private double _fakeHpCoef;
    private int _eventBossFightDefId;
    private bool _isVisible;
    private bool _isBarChanged;
    private bool _isBarChangeInstant;

    /// <summary>The sheets the fight rows are read from.</summary>
    public DefinitionsModel? Definitions { get; set; }

    public BossEventUnitBarType BarType { get; private set; } = BossEventUnitBarType.HP;

    public Image? HpImage { get; set; }

    public Label? RewardsCount { get; set; }

    public Label? SliderValue { get; set; }

    /// <summary>The gauge's fill for the boss's hit points.</summary>
    public Brix.Engine.Rendering.Sprite? HpSprite { get; set; }

    /// <summary>The gauge's fill for the damage toward the next reward, unlike any health bar.</summary>
    public Brix.Engine.Rendering.Sprite? DamageSprite { get; set; }

    /// <summary>Names the damage gauge; shown only while it counts damage.</summary>
    public Label? DamageCaption { get; set; }

    /// <summary>Holds <see cref="RewardsCount"/>; shown only while the gauge counts damage.</summary>
    public SceneObject? RewardsBadge { get; set; }

    public IReadOnlyList<double> ValueLevels => _valueLevels;

    public int CurrentDamageLevel { get; private set; }

    public int EventBossFightDefId => _eventBossFightDefId;

    public Unit? Unit => _unit;

    public UnitView? UnitView => _unitView;

    /// <summary>Readies the gauge for the boss fight row <paramref name="eventBossFightId"/>; unknown rows leave a hit-point gauge.</summary>
    public void SetData(int eventBossFightId)
    {
        _totalValue = 0;
        _eventBossFightDefId = eventBossFightId;
        SliderValue?.Text = "";
        var fight = Definitions?.EventBossFightsDefModel.GetDefinition(eventBossFightId, true, false);
        var evt = fight == null ? null : Definitions!.EventsDefModel.GetDefinition(fight.event_id, true, false);
        BarType = evt?.type == "BossEvent" ? BossEventUnitBarType.Damage : BossEventUnitBarType.HP;
        ShowKind();
        _valueLevels = BossEventGauge.Levels(Definitions?.EventBossStatsDefModel.GetDefinitions().Where(r => fight != null && r.boss_fight_id == fight.id).Select(r => r.hp_threshold) ?? []);
    }

    // A damage gauge must not read as a second health bar under the boss's own.
    private void ShowKind()
    {
        var damage = BarType == BossEventUnitBarType.Damage;
        if (HpImage != null && (damage ? DamageSprite : HpSprite) is { } sprite)
        {
            HpImage.Sprite = sprite;
        }

        DamageCaption?.Owner.SetActive(damage);
        RewardsBadge?.SetActive(damage);
    }

    /// <summary>
    /// The bar's switches: shown, moving with its unit, showing buffs, showing flying numbers. This bar stands
    /// still and shows neither buffs nor numbers, so only the first counts.
    /// </summary>
    public void SetBehaviour(bool isVisible, bool followsUnit, bool showsBuffs, bool showsFlyingTexts) => _isVisible = isVisible;

    public void SetUnitView(UnitView view)
    {
        _totalValue = 0;
        _isBarChanged = true;
        _unitView = view;
        CurrentDamageLevel = 0;
        _fakeHpCoef = view.GetHeroData()?.GetDefinition().fake_hp ?? 0;
    }

    /// <summary>Follows the damage the unit takes and redraws at once.</summary>
    public void SetUnit(Unit unit)
    {
        RemoveUnit();
        _unit = unit;
        unit.Fight.VisualEvents.UnitReceivedDamage.Add(OnDamage);
        _isBarChanged = true;
        _isBarChangeInstant = true;
        Tick();
    }

    public void RemoveUnit()
    {
        _unit?.Fight.VisualEvents.UnitReceivedDamage.Remove(OnDamage);
        _unit = null;
    }

    protected override void OnLateUpdate() => Tick();

    protected override void OnDestroyed() => RemoveUnit();

    private void Tick()
    {
        if (!_isVisible || !_isBarChanged || _unit == null || HpImage == null)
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
        var size = new Vector2(FullBarWidth * fill, rect.SizeDelta.Y);
        if (_isBarChangeInstant)
        {
            _isBarChangeInstant = false;
            rect.SizeDelta = size;
        }
        else
        {
            rect.SizeTo(size, 0.1f);
        }
    }

    private void OnDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        if (unit == _unit)
        {
            _totalValue += result.FinalDamage;
            _isBarChanged = true;
        }
    }
}
