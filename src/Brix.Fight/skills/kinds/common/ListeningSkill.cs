namespace QuillMoor.FightCore;

/// <summary>
/// Base of kinds that react to fight signals. They subscribe when added to a unit and unsubscribe when the
/// skill goes back to its pool, so a pooled copy never reacts without a unit; a copy attached twice to the
/// same fight subscribes once.
/// </summary>
public abstract class ListeningSkill : Skill
{
    private FightEvents? _subscribed;

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        var events = unit.Fight.Events;
        if (_subscribed != events)
        {
            if (_subscribed != null)
            {
                Unsubscribe(_subscribed);
            }

            Subscribe(events);
            _subscribed = events;
        }
    }

    /// <summary>True when the skill may act: on a unit, enabled, and its unit may use passive skills.</summary>
    protected bool CanReact => Unit != null && IsEnabled && Unit.Status.CanUsePassiveSkills;

    protected abstract void Subscribe(FightEvents events);

    protected abstract void Unsubscribe(FightEvents events);

    protected override void OnReturnedToPool()
    {
        if (_subscribed != null)
        {
            Unsubscribe(_subscribed);
            _subscribed = null;
        }

        base.OnReturnedToPool();
    }
}
