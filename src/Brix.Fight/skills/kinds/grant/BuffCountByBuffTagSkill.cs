/*
 * Turns the number of tagged buffs on a team into stacks of one buff on the owner. The fight
 * events only set a mark; Update sees it and runs Recount, so many changes between two updates
 * cost one count. Recount tallies the tagged buffs of the living units, then adds or removes
 * stacks until the owner's number matches. While it does so, _counting keeps the resulting buff
 * events from marking yet another recount.
 */
namespace QuillMoor.FightCore;

/// <summary>
/// Keeps its unit's stacks of one buff equal to the number of buffs with a tag on the living units of a team;
/// any buff change or death marks a recount for the next update.
/// </summary>
public class BuffCountByBuffTagSkill : ListeningSkill, IPassiveSkill
{
    /// <summary>
    /// Kept in fields so that Unsubscribe hands over the same delegate objects that Subscribe
    /// added.
    /// </summary>
    private readonly Action<Unit, Buff> _onBuffChanged;
    private readonly Action<Unit, Skill> _onDied;
    private BuffCountByBuffTagSkillData _data = null!;
    private BuffSkillData _buffSkillData = null!;
    private bool _updateOnNextFrame;
    private bool _counting;
    private TriggerTeam _triggerTeam;

    public BuffCountByBuffTagSkill()
    {
        _onBuffChanged = (_, _) => Mark();
        _onDied = (_, _) => Mark();
    }

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as BuffCountByBuffTagSkillData ?? throw new ArgumentException("TriggerCountBuffByBuffTagSkill.SetData wrong data: " + data);
        // Only the first buff entry of the row is used; a row with none fails here rather than in
        // the middle of a fight.
        _buffSkillData = _data.Buffs.BuffSkillDatas.Length > 0 ? _data.Buffs.BuffSkillDatas[0] : throw new ArgumentException("TriggerCountBuffByBuffTagSkill.SetData no buff entry: " + data);
        _triggerTeam = FightUtils.ToEnum<TriggerTeam>(_data.TriggerTeam, data.Id, " TriggerTeam");
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        if (_updateOnNextFrame)
        {
            // The mark is spent even when Recount returns early, as for a disabled skill; the next
            // buff change or death sets it again.
            _updateOnNextFrame = false;
            Recount();
        }
    }

    protected override void Subscribe(FightEvents events)
    {
        events.UnitReceivedBuff.Add(_onBuffChanged);
        events.UnitLostBuff.Add(_onBuffChanged);
        events.UnitDied.Add(_onDied);
    }

    protected override void Unsubscribe(FightEvents events)
    {
        events.UnitReceivedBuff.Remove(_onBuffChanged);
        events.UnitLostBuff.Remove(_onBuffChanged);
        events.UnitDied.Remove(_onDied);
    }

    protected override void OnReturnedToPool()
    {
        // Without this, a mark left over from one unit would cause a recount on the next unit the
        // pooled skill joins.
        _updateOnNextFrame = false;
        base.OnReturnedToPool();
    }

    private void Mark()
    {
        // A returned skill may still hear the buffs the fight's end removes (see ListeningSkill).
        if (!_counting && Unit != null)
        {
            _updateOnNextFrame = true;
        }
    }

    private void Recount()
    {
        var owner = Unit!;
        var fight = owner.Fight;
        if (!owner.Status.CanUsePassiveSkills || !IsEnabled || fight.FightData.IsFinished)
        {
            return;
        }

        var wanted = 0;
        var tagged = fight.SharedLists.GetBuffList();
        for (var i = 0; i < fight.Units.Count; i++)
        {
            var u = fight.Units[i];
            // Sides are judged relative to the owner, so FriendTeam includes the owner itself, and
            // any value but the two named ones counts everybody.
            var inTeam = _triggerTeam switch
            {
                TriggerTeam.EnemyTeam => u.Team != owner.Team,
                TriggerTeam.FriendTeam => u.Team == owner.Team,
                _ => true,
            };
            if (inTeam && u.Status.Alive)
            {
                // Emptied for each unit, so the count added is that unit's alone: units with 2 and
                // 1 tagged buffs give a wanted of 3.
                tagged.Clear();
                u.BuffManager.GetBuffsWithTag(_data.TriggerBuffTag, null, tagged);
                wanted += tagged.Count;
            }
        }

        tagged.Clear();
        fight.SharedLists.ReturnBuffList(tagged);
        _counting = true;
        try
        {
            var present = owner.BuffManager.GetStackCount(_buffSkillData.Id, null);
            // With 1 present and 3 wanted this adds two. The counter moves on even if a buff is
            // refused, so the loop always ends.
            for (; present < wanted; present++)
            {
                AddNewBuffToUnit(_buffSkillData, owner);
            }

            for (; present > wanted; present--)
            {
                var buff = owner.BuffManager.GetBuff(_buffSkillData.Id, null);
                // No stack is left to take, whatever the count said, so the loop stops.
                if (buff == null)
                {
                    break;
                }

                owner.BuffManager.RemoveOneStack(buff, onlyDispellable: false, returnToPool: true);
            }
        }
        finally
        {
            // Done in finally, because a flag left set after an exception would make Mark ignore
            // every later event.
            _counting = false;
        }
    }
}
