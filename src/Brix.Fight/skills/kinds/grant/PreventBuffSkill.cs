/*
 * Opens a window of refusal on Use and closes it again as Update counts the time down. In between,
 * each buff about to reach the owner is compared with the row's ids and tags, and a match is
 * answered with false through the response signal. Nothing is taken off the unit: buffs it already
 * has stay.
 */
namespace QuillMoor.FightCore;

/// <summary>When used by another skill, its unit refuses the listed buffs for a time.</summary>
public class PreventBuffSkill : ListeningSkill, IPassiveSkill
{
    private const string RefusalSource = "PreventBuffSkill";

    private readonly Action<Unit, Buff, Signal<string, bool>> _onBeforeReceive;
    private PreventBuffSkillData _data = null!;
    /// <summary>
    /// Milliseconds left, lowered by the time step of each update.
    /// </summary>
    private double _preventDurationLeft;
    private bool _isPreventActive;

    public PreventBuffSkill() => _onBeforeReceive = OnUnitBeforeReceiveBuff;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as PreventBuffSkillData ?? throw new ArgumentException("PreventBuffSkill.SetData wrong data: " + data);
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _preventDurationLeft = 0;
        _isPreventActive = false;
    }

    public override void Use(Unit target)
    {
        if (Unit == null || !IsEnabled || !Unit.Status.CanUsePassiveSkills)
        {
            return;
        }

        base.Use(target);
        _isPreventActive = true;
        // A second use restarts the time instead of adding to it: with 3000 in the row and 1000
        // left, 3000 remain.
        _preventDurationLeft = _data.PreventDuration;
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        if (_preventDurationLeft > 0)
        {
            _preventDurationLeft -= deltaTime;
            // A step may overshoot: 100 left and a step of 150 give -50, which closes the window
            // and also stops further counting.
            if (_preventDurationLeft <= 0)
            {
                _isPreventActive = false;
            }
        }
    }

    protected override void Subscribe(FightEvents events) => events.UnitBeforeReceiveBuff.Add(_onBeforeReceive);

    protected override void Unsubscribe(FightEvents events) => events.UnitBeforeReceiveBuff.Remove(_onBeforeReceive);

    protected override void OnReturnedToPool()
    {
        _preventDurationLeft = 0;
        _isPreventActive = false;
        base.OnReturnedToPool();
    }

    private void OnUnitBeforeReceiveBuff(Unit unit, Buff buff, Signal<string, bool> response)
    {
        // The event reports other units' buffs too, so anything not meant for the owner is passed
        // over.
        if (!_isPreventActive || unit != Unit || buff == null || unit.Fight.FightData.IsFinished || !unit.Status.CanUsePassiveSkills)
        {
            return;
        }

        var entries = _data.Buffs;
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i] == buff.Id || buff.Tags.Contains(entries[i]))
            {
                // Only a match is answered; a buff that fits no entry leaves the response
                // untouched.
                response.Dispatch(RefusalSource, false);
            }
        }
    }
}
