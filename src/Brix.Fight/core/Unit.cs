using System.Globalization;
using System.Runtime.CompilerServices;

namespace QuillMoor.FightCore;

/// <summary>
/// One fighter inside one running fight: current stats, movement, status, damage, AI, skills and buffs.
/// Unit objects are pooled and reused across fights; <see cref="SetData"/> rebuilds everything from the record.
/// </summary>
public sealed partial class Unit : IStats
{
    // Objects the step does not read, declared first: the runtime lays references out in declaration order, so
    // what the step reads (below) lies next to the unit's own values that it reads.
    private readonly Stats _stats;
    private readonly UnitDamageCalculator _damageCalculator;
    private readonly UnitStatus _status;
    private readonly IncomingDamageManager _incomingDamageManager;
    private UnitData _data = null!;

    // The fight's two stop signals, kept with the fight they belong to: a standing unit asks them for listeners
    // on every step, and the fight's event sets and their signals are never replaced.
    private Fight? _stopSignalsOf;
    private Signal<Unit>? _endedMove;
    private Signal<Unit>? _visualEndedMove;

    // Objects the step reads only under crowd control, with buffs that step or to look away; then those every
    // step reads, last among the references, so that they lie next to the values the step reads.
    private readonly UnitMovementController _movementController;
    private readonly BuffManager _buffManager;
    private Unit? _lookAwayFromTarget;
    private readonly UnitMover _mover;
    private Fight _fight = null!;
    private readonly DoubleSkillAI _ai;
    private readonly SkillManager _skillManager;

    // The movement controller's look-at target, read by a walking unit's step.
    private Unit? _lookAtTarget;
    private double _allowUpdateDelay;

    // What the step and every other unit's target choice read of this unit, side by side.
    private StepFields _step;

    // The skill manager's and the buff manager's pass state, right after: a step with nothing to call and no
    // buffs that step reads neither object.
    private SkillPass _skillPass;
    private BuffPass _buffPass;

    // The mover's and the movement controller's state, right after: the step reads neither object.
    private UnitMotion _motion;

    // Effective values worked out so far, forgotten when the base value or a buff on it changes.
    private StatTotals _totals;

    // Copies of the two totals every step reads (the walk's speed, the AI's range) among the unit's first
    // fields, which the step reads anyway; kept and forgotten with their entries in _totals.
    private double _moveSpeedTotal;
    private double _rangeTotal;
    private bool _hasMoveSpeedTotal;
    private bool _hasRangeTotal;

    public Unit()
    {
        _ai = new DoubleSkillAI();
        _skillManager = new SkillManager();
        _buffManager = new BuffManager();
        _incomingDamageManager = new IncomingDamageManager(this);
        _stats = Stats.Get();

        // The mover and the movement controller, both read every step, made one after the other so that they lie side by side.
        _mover = new UnitMover(this);
        _movementController = new UnitMovementController(this);
        _status = new UnitStatus(this);
        _damageCalculator = new UnitDamageCalculator(this);
        AI.Unit = this;
        SkillManager.Unit = this;
        BuffManager.Unit = this;
        _stats.BindOwner(this);
    }

    /// <summary>Team × 10000 + squad position, set by the fight.</summary>
    public int Id { get; set; }

    /// <summary>Current team (0 left, 1 right); mind control can switch it.</summary>
    public int Team { get; set; }

    public Fight Fight
    {
        get => _fight;
        set => _fight = value;
    }

    public UnitData Data => _data;

    public UnitMover Mover => _mover;

    public UnitStatus Status => _status;

    public UnitMovementController MovementController => _movementController;

    /// <summary>Base values of the unit's stats, without buffs.</summary>
    public Stats Stats => _stats;

    public DoubleSkillAI AI => _ai;

    public SkillManager SkillManager => _skillManager;

    public BuffManager BuffManager => _buffManager;

    public IncomingDamageManager IncomingDamageManager => _incomingDamageManager;

    public ElementType ElementType { get; set; }

    /// <summary>True between being taken from the unit pool and being returned to it.</summary>
    public bool IsInFight { get; internal set; }

    public ProfessionType ProfessionType { get; set; }

    /// <summary>The element and profession texts of the last record, parsed, for the unit's next set-up.</summary>
    internal RecordKinds Kinds;

    /// <summary>
    /// The mover's position, written only by <see cref="UnitMover"/>: target choice reads the candidates'
    /// positions from the units without a second object per candidate.
    /// </summary>
    internal int X
    {
        get => _step.X;
        set
        {
            if (value != _step.X)
            {
                _step.X = value;
                _fight?.OnTargetableMove(Team, this, value);
            }
        }
    }

    /// <summary>The mover's and the movement controller's state, kept here for the step (see <see cref="UnitMotion"/>).</summary>
    internal ref UnitMotion Motion => ref _motion;

    /// <summary>The skill manager's pass state, kept here for the step (see <see cref="SkillPass"/>).</summary>
    internal ref SkillPass SkillPass => ref _skillPass;

    /// <summary>The buff manager's counts, kept here for the step (see <see cref="BuffPass"/>).</summary>
    internal ref BuffPass BuffPass => ref _buffPass;

    /// <summary>The movement controller's look-at target.</summary>
    internal Unit? LookAtTarget
    {
        get => _lookAtTarget;
        set => _lookAtTarget = value;
    }

    /// <summary>The movement controller's look-away target.</summary>
    internal Unit? LookAwayFromTarget
    {
        get => _lookAwayFromTarget;
        set => _lookAwayFromTarget = value;
    }

    /// <summary>The effective move speed, as <see cref="GetTotalStatValue"/> gives it.</summary>
    internal double MoveSpeedTotal => _hasMoveSpeedTotal ? _moveSpeedTotal : KeepMoveSpeedTotal();

    /// <summary>The effective range, as <see cref="GetTotalStatValue"/> gives it.</summary>
    internal double RangeTotal => _hasRangeTotal ? _rangeTotal : KeepRangeTotal();

    /// <summary>Current hit points, the same value as <see cref="Stats"/>' Hp.</summary>
    internal double CurrentHp => _step.Hp;

    /// <summary>
    /// The incoming damage manager's total, written by the manager: the step and every kill test read it from the
    /// unit without a second object per candidate.
    /// </summary>
    internal double IncomingDamageTotal
    {
        get => _step.IncomingDamage;
        set
        {
            var wasMarked = IsMarkedAsKilled;
            _step.IncomingDamage = value;
            if (wasMarked != IsMarkedAsKilled)
            {
                _fight?.OnKillMarkChange(Team);
            }
        }
    }

    /// <summary>True when the announced incoming damage will take the unit to 0 (kill prediction).</summary>
    internal bool IsMarkedAsKilled => _step.Hp - _step.IncomingDamage <= 0;

    /// <summary><see cref="UnitStatus.CanMove"/>, read without the status object.</summary>
    internal bool CanMove => _step.CanMove;

    /// <summary>Feared, frozen or stunned: the AI does nothing.</summary>
    internal bool IsIdleByControl => _step.IsIdleByControl;

    /// <summary><see cref="UnitStatus.CanUseSpecialSkills"/>, read without the status object.</summary>
    internal bool CanUseSpecialSkills => _step.CanUseSpecialSkills;

    /// <summary><see cref="UnitStatus.CanUseBasicAttack"/>, read without the status object.</summary>
    internal bool CanUseBasicAttack => _step.CanUseBasicAttack;

    /// <summary><see cref="UnitStatus.IsTaunted"/>, read without the status object.</summary>
    internal bool IsTaunted => _step.IsTaunted;

    /// <summary>True while <see cref="UnitStatus.MindControlledBy"/> is set.</summary>
    internal bool IsMindControlled => _step.IsMindControlled;

    /// <summary>
    /// Gives the pooled object a new fighter. Everything a previous fight may have left on the object
    /// (movement requests, crowd-control casters, mind control, the resurrection pause, the AI target)
    /// is cleared here, so a fight gives the same result whatever ran before it in the process.
    /// </summary>
    public void SetData(UnitData data)
    {
        _data = data;
        _allowUpdateDelay = 0;
        Status.Reset();
        Status.IsBoss = data.IsBoss;
        MovementController.Reset();
        AI.ClearTarget();
        _stats.ResetAll();
        ForgetTotals();

        // Without a signal per stat: with every total forgotten, the hit points are all the unit's own copies need.
        _stats.FromUnitWithoutSignals(this);
        KeepHp();
        IncomingDamageManager.Reset();
        Status.Refresh();
    }

    /// <summary>Called by the fight once all units and skills are in place.</summary>
    public void Init()
    {
        if (Fight.FightLogEnabled)
        {
            Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Unit.Init {0}, Stats:{1}, StatsCached:{2}", this, _stats, _totals));
        }

        AI.Init();
        if (Data.Line == Fight.NO_LINE_SET)
        {
            Data.Line = FightUtils.GetLineForSquadPositionIndex(Data.SquadPositionIndex, Fight.Lines);
        }

        Mover.SetData(Data.X, Data.Line, Fight.FightData.MinMoveSpeed, Fight.FightData.StageWidth / 2, Data.IsLookingLeft);
        Status.Refresh();
    }

    /// <summary>One fight step of <paramref name="deltaTime"/> milliseconds.</summary>
    // Not inlined into the fight's walk: there the unit did not keep a register and was read back from the
    // stack before nearly every use; on its own the step keeps it in one.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Update(double deltaTime)
    {
        if (_allowUpdateDelay > 0)
        {
            _allowUpdateDelay -= deltaTime;
            if (Fight.FightLogEnabled)
            {
                LogResting();
            }

            return;
        }

        SkillManager.Step(ref _skillPass, _skillManager, deltaTime);
        if (!(_step.Hp > 0))
        {
            if (Fight.FightLogEnabled)
            {
                LogDead();
            }

            return;
        }

        if (_step.CanMove)
        {
            var before = _step.X;
            StepMover(deltaTime);
            if (Fight.FightLogEnabled)
            {
                LogMove(before);
            }
        }
        else
        {
            UnitMovementController.RequestStop(this, UnitMovementController.CommandSource.Unit);
        }

        BuffManager.Step(ref _buffPass, _buffManager, deltaTime);
        if (!(_step.IncomingDamage <= 0))
        {
            IncomingDamageManager.Update(deltaTime);
        }

        _ai.Update(deltaTime);
        UnitMovementController.Apply(this, ref _motion, _mover);
    }

    /// <summary>The step of a unit in the graveyard, as <see cref="Update"/> takes it.</summary>
    // Inlined into the fight's walk over the graveyard: most of these steps have no pause to count, no skill to
    // call and no hit points, and only count the skill pass, which is done here without the step's call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void StepInGraveyard(double deltaTime)
    {
        if (_allowUpdateDelay > 0 || _skillPass.HasWork(deltaTime) || _step.Hp > 0 || _fight.FightLogEnabled)
        {
            Update(deltaTime);
            return;
        }

        _skillPass.Pass++;
    }

    /// <summary>The mover's step, on the state kept here.</summary>
    internal void StepMover(double deltaTime)
    {
        var before = _step.X;
        var after = UnitMover.Step(ref _motion, before, this, deltaTime);
        if (after != before)
        {
            _step.X = after;
            _fight?.OnTargetableMove(Team, this, after);
        }
    }

    // The team's outermost candidates, kept for target choice, depend on every kill mark.
    private void KeepHp()
    {
        var wasMarked = IsMarkedAsKilled;
        _step.Hp = _stats.Hp;
        if (wasMarked != IsMarkedAsKilled)
        {
            _fight?.OnKillMarkChange(Team);
        }
    }

    // The step's log lines are built out of line: their temporaries would otherwise make every step set up a larger frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LogResting() =>
        Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Unit.Update {0} is now allowed to update, remaining {1} seconds", this, _allowUpdateDelay));

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LogDead() => Fight.FightLog("Unit.Update " + this + " is dead");

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void LogMove(int before) =>
        Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "Unit. Update {0} moved from: {1}, isMoving:{2}, Acceleration:{3}, MoveSpeed:{4}", this, before, Mover.IsMoving, Mover.Acceleration, GetTotalStatValue(StatName.MoveSpeed)));

    /// <summary>Effective value: base, plus additive buffs, then percentage buffs, unless a direct buff sets it. Cached.</summary>
    public double GetTotalStatValue(StatName statName)
    {
        if (statName == StatName.RelativeHp)
        {
            return _step.Hp / GetTotalStatValue(StatName.MaxHp);
        }

        if (statName == StatName.MissingHp)
        {
            return GetTotalStatValue(StatName.MaxHp) - _step.Hp;
        }

        if (_totals.TryGet(statName, out var cached))
        {
            return cached;
        }

        var baseValue = _stats.GetValue(statName);
        var additive = BuffManager.GetAdditiveStatValue(statName);
        var result = BuffManager.GetAdditivePercentageStatValue(statName, baseValue + additive);
        var direct = BuffManager.GetDirectStatValue(statName, out var hasDirect);
        if (hasDirect)
        {
            result = direct;
        }

        _totals.Set(statName, result);
        return result;
    }

    public double GetRelativeHp() => GetTotalStatValue(StatName.RelativeHp);

    public double GetMissingHp() => GetTotalStatValue(StatName.MissingHp);

    /// <summary>Damage of one basic hit: max(Dps, 0) × max(AtkSpeed, 0) / 1000.</summary>
    public double GetBasicAttackDamage() =>
        Math.Max(GetTotalStatValue(StatName.Dps), 0) * Math.Max(GetTotalStatValue(StatName.AtkSpeed), 0) / 1000;

    /// <summary>Forgets the cached effective value of one stat (buffs call it when they change the stat).</summary>
    public void InvalidateStatCache(StatName statName) => ForgetTotal(statName);

    /// <summary>Runs the damage chain with this unit as the target. The parameters are consumed.</summary>
    public DamageResult Damage(Projectile? projectile, Skill skill, double damage, DamageParameters damageParameters)
    {
        if (Fight != null && Fight.FightLogEnabled)
        {
            Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "FIGHT Unit.Damage calculation start on Unit:{0}, from:{1}, Damage:{2}, Projectile:{3}, Skill:{4}, DamageParameters:{5}", this, skill?.Unit, damage, projectile, skill, damageParameters));
        }

        return _damageCalculator.Damage(projectile, skill!, damage, damageParameters);
    }

    /// <summary>Heals this unit; null parameters mean the defaults. The parameters are consumed.</summary>
    public HealingResult Heal(Projectile? projectile, Skill skill, double heal, HealingParameters? healingParameters) =>
        HealCalculation.Heal(this, projectile, skill, heal, healingParameters);

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[ Unit {0}, id: {1}, team:{2}, IsAlive:{3}, hp:{4}/{5}, x:{6}]",
        Data?.DefId, Id, Team, Data?.IsAlive, _stats.Hp, Data == null ? 0 : GetTotalStatValue(StatName.MaxHp), Mover.X);

    internal void OnStatChanged(StatName name)
    {
        if (name == StatName.Hp)
        {
            KeepHp();
        }

        ForgetTotal(name);
        SkillManager.OnUnitStatChanged(name);
    }

    private void ForgetTotal(StatName name)
    {
        _totals.Forget(name);
        if (name == StatName.MoveSpeed)
        {
            _hasMoveSpeedTotal = false;
            _motion.HasKeptStep = false;
        }
        else if (name == StatName.Range)
        {
            _hasRangeTotal = false;
        }
        else if (name == StatName.AtkSpeed)
        {
            SkillManager.OnTotalForgotten(name);
        }
        else if (name == StatName.Hp)
        {
            _fight?.OnHitPointTotalChange(Team);
        }
        else if (name == StatName.MaxHp)
        {
            _fight?.OnMaxHitPointTotalChange(Team);
        }
        else if (name == StatName.Dps)
        {
            _fight?.OnDpsTotalChange(Team);
        }
    }

    private void ForgetTotals()
    {
        _totals.ForgetAll();
        _fight?.OnAllTotalsChange(Team);
        _hasMoveSpeedTotal = false;
        _motion.HasKeptStep = false;
        _hasRangeTotal = false;
        SkillManager.OnTotalForgotten(StatName.AtkSpeed);
    }

    private double KeepMoveSpeedTotal()
    {
        _moveSpeedTotal = GetTotalStatValue(StatName.MoveSpeed);
        _hasMoveSpeedTotal = true;
        return _moveSpeedTotal;
    }

    private double KeepRangeTotal()
    {
        _rangeTotal = GetTotalStatValue(StatName.Range);
        _hasRangeTotal = true;
        return _rangeTotal;
    }

    /// <summary>Moved on by every change the AI's checks before its basic attack's choice read (see <see cref="DoubleSkillAI"/>).</summary>
    internal int AIInputChanges => _step.AIInputChanges;

    /// <summary>Something the AI's checks read changed: its status flags, its skills' readiness, its targeting overrides.</summary>
    internal void OnAIInputChanged() => _step.AIInputChanges++;

    /// <summary>Sets a flag the AI's checks read, and tells <paramref name="unit"/> when it changes.</summary>
    internal static void SetAIInput(ref bool flag, bool value, Unit? unit)
    {
        if (flag != value)
        {
            flag = value;
            unit?.OnAIInputChanged();
        }
    }

    /// <summary>Called by the status whenever its flags are worked out again.</summary>
    internal void KeepStatusFlags(UnitStatus status)
    {
        _step.AIInputChanges++;
        _step.CanMove = status.CanMove;
        _step.IsIdleByControl = status.IsFeared || status.IsFrozen || status.IsStunned;
        _step.CanUseSpecialSkills = status.CanUseSpecialSkills;
        _step.CanUseBasicAttack = status.CanUseBasicAttack;
        _step.IsTaunted = status.IsTaunted;
    }

    /// <summary>Called by the status when the mind-control caster is set or cleared.</summary>
    internal void KeepMindControlled(bool isMindControlled)
    {
        _step.IsMindControlled = isMindControlled;
        _step.AIInputChanges++;
    }

    /// <summary>Called by the unit's mover on every start.</summary>
    internal void OnStartedMoving(bool isLookingLeft) => Fight.Events.UnitStartedMove.Dispatch(this, isLookingLeft);

    /// <summary>Called by the unit's mover on every stop, moving or not.</summary>
    // Inlined into the mover's stop: a standing unit stops again every step, and only views listen to that, so
    // the step mostly ends with the listener counts' test and needs no call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void OnStopped()
    {
        if (_fight != _stopSignalsOf)
        {
            KeepStopSignals(_fight);
        }

        if (FightEventMapping.IsHeard(_endedMove!.Count, _visualEndedMove!.Count))
        {
            DispatchStopped();
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DispatchStopped() => _endedMove!.Dispatch(this);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void KeepStopSignals(Fight fight)
    {
        _endedMove = fight.Events.UnitEndedMove;
        _visualEndedMove = fight.VisualEvents.UnitEndedMove;
        _stopSignalsOf = fight;
    }

    /// <summary>Called by the unit's mover when it turns.</summary>
    internal void OnLookingDirectionChanged(bool isLookingLeft) => Fight.Events.UnitLookingDirectionChanged.Dispatch(this, isLookingLeft);

    // Hit points (kept from the base table's change signal), the announced damage and the position, which every
    // kill test and distance reads, and the status flags the step reads: one cache line instead of the status
    // object, the base table and the far end of the unit.
    private struct StepFields
    {
        public double Hp;
        public double IncomingDamage;
        public int X;
        public int AIInputChanges;
        public bool CanMove;
        public bool IsIdleByControl;
        public bool CanUseSpecialSkills;
        public bool CanUseBasicAttack;
        public bool IsTaunted;
        public bool IsMindControlled;
    }
}
