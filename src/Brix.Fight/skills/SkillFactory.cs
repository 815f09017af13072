namespace QuillMoor.FightCore;

/// <summary>Turns skill data into configured skills and keeps returned skills in queues per skill id. Locked.</summary>
public sealed class SkillFactory
{
    private readonly object _lock = new();
    private readonly Dictionary<string, Queue<Skill>> _pool = new(157, StringComparer.Ordinal);
    private int _poolDiff;

    /// <summary>A configured, enabled skill for the data: a pooled one of the same id, or a new one of the data's kind.</summary>
    public Skill GetSkillForSkillData(SkillData? skillData)
    {
        Interlocked.Increment(ref _poolDiff);
        if (skillData == null)
        {
            throw new ArgumentNullException(nameof(skillData), "SkillFactory.GetSkillForSkillData has null skillData!");
        }

        if (skillData.Id == null)
        {
            throw new ArgumentException("SkillFactory.GetSkillForSkillData has null skillData.Id!", nameof(skillData));
        }

        Skill? skill = null;
        lock (_lock)
        {
            if (_pool.TryGetValue(skillData.Id, out Queue<Skill>? queue) && queue.Count > 0)
            {
                skill = queue.Dequeue();
            }
        }

        if (skill != null)
        {
            skill.Initialize();
            skill.Enable();
            skill.SetData(skillData);
            return skill;
        }

        skill = SkillKinds.CreateSkillFor(skillData);
        if (skill == null)
        {
            string name = skillData.GetType().FullName ?? skillData.GetType().Name;
            string className = name.EndsWith("Data", StringComparison.Ordinal) ? name[..^4] : name;
            throw new InvalidOperationException("Error SkillFactory - failed to create skill for skillData id: " + skillData.Id + " type: " + className);
        }

        skill.Initialize();
        skill.SetData(skillData);
        return skill;
    }

    /// <summary>Takes a skill back; only the skill manager calls it, once per hand-out.</summary>
    public void ReturnSkill(Skill skill)
    {
        Interlocked.Decrement(ref _poolDiff);
        string id = skill.GetData()?.Id ?? skill.Id!;
        skill.OnReturnedToPoolInternal();
        lock (_lock)
        {
            if (!_pool.TryGetValue(id, out Queue<Skill>? queue))
            {
                queue = new Queue<Skill>(8);
                _pool.Add(id, queue);
            }

            queue.Enqueue(skill);
        }
    }

    /// <summary>Number of skill ids with a queue.</summary>
    public int GetTotalCount()
    {
        lock (_lock)
        {
            return _pool.Count;
        }
    }

    public int GetDiff() => Volatile.Read(ref _poolDiff);

    public void ClearCache()
    {
        lock (_lock)
        {
            _poolDiff = 0;
            _pool.Clear();
        }
    }
}
