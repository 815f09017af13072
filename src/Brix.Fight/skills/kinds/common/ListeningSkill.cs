namespace QuillMoor.FightCore;

/// <summary>
/// Base of kinds that react to fight signals. They subscribe when added to a unit and unsubscribe when the
/// skill goes back to its pool, so a pooled copy never reacts without a unit; a copy attached twice to the
/// same fight subscribes once. At a fight's end the fight drops every listener at once after its units, so the
/// skills its units keep leave theirs to that clear: a kind's handlers must do nothing once its skill is returned
/// (no unit, reset), as they may still be called while the units after it are ended.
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
            // Only a skill staying with its unit: the unit goes back to its pool after the clear, while a skill
            // going back to the shared pool now could be taken by another fight before it.
            if (!(StaysWithUnit && _subscribed.IsClearPending))
            {
                Unsubscribe(_subscribed);
            }

            _subscribed = null;
        }

        base.OnReturnedToPool();
    }
}
