using System.Numerics;

namespace QuillMoor.FightCore;

/// <summary>A unit's skills in order of addition: updated every step, looked up by id or kind, returned at the fight's end.</summary>
public sealed class SkillManager
{
    private readonly List<Skill> _removeList = new(4);
    // Swapped with _kept when the skills are kept at a fight's end (see RemoveAll).
    private List<Skill> _list = new(8);

    // Parallel to _list, index for index: the skill where it has something to do in a step (a step of its own or
    // a duration), null where the pass skips it. Performance: the pass reads this one array and touches only the
    // skills it calls; a skill reports a change of its step through OnStepChanged.
    private Place[] _stepping = new Place[8];

    // The list's count (so that the pass reads neither the list nor the list of expired skills), the places'
    // bits (most places hold a resting skill or a passive without a step, and most passes find nothing to call;
    // the walk jumps from one set bit to the next, and a list longer than 64 is walked place by place), the
    // passes completed and the counted rest's end live in the unit (SkillPass). Performance: the unit's step
    // reads them there, and a step with nothing to call reads nothing of this object.
    private Unit _unit = null!;

    // The place the current pass has reached: -1 between passes, the place being called during the walk,
    // int.MaxValue after it. A skill before that place has had its step in this pass.
    private int _passAt = -1;

    // The skill in a counted rest (Skill.RestForPasses), if any, at _restPlace: it skips the passes from
    // _restFrom up to the one before the pass state's RestUntil, all of its step length RestStep.
    private Skill? _resting;
    private long _restFrom;
    private int _restPlace;

    // Bit i set where the skill at place i is an energy skill, for the first 64 places: an energy change wakes
    // only those among the resting places, without reading the other skills.
    private ulong _specialBits;

    // Skills of the last fight, counted returned to the pool, for the unit's next set-up; null where taken again.
    // Of the same type as _list, so that keeping a fight's skills hands the list over whole instead of copying it.
    private List<Skill> _kept = new(8);

    public Unit Unit
    {
        get => _unit;
        set => _unit = value;
    }

    // The pass state, kept in the unit.
    private ref SkillPass P => ref _unit.SkillPass;

    /// <summary>The skills in order of addition; changed only through this manager.</summary>
    public IReadOnlyList<Skill> List => _list;

    /// <summary>
    /// Updates the skills present when the pass starts, then removes expired temporary skills. A skill with
    /// nothing to do in a step (no step of its own, no duration) is not called. Skills added or removed during the
    /// pass shift the walk as they shift the list: it goes by index up to the length the list had at the start.
    /// </summary>
    public void Update(double deltaTime) => Step(ref P, this, deltaTime);

    /// <summary>The pass of <see cref="Update"/> on the state where it is kept; the unit's step calls it directly.</summary>
    internal static void Step(ref SkillPass p, SkillManager manager, double deltaTime)
    {
        if (p.IsResting && (p.Pass == p.RestUntil || deltaTime != p.RestStep))
        {
            manager.WakeCountedRest();
        }

        if (p.SteppingBits != 0 || p.Count > 64)
        {
            manager.Walk(deltaTime);
        }

        p.Pass++;
    }

    private void Walk(double deltaTime)
    {
        ref var p = ref P;
        var count = p.Count;
        var expired = false;
        for (var i = 0; i < count && i < p.Count; i++)
        {
            if (p.Count <= 64)
            {
                // The next place with a skill to call, read from the bits as they are now (a step may change them).
                var rest = p.SteppingBits >> i;
                if (rest == 0)
                {
                    break;
                }

                i += BitOperations.TrailingZeroCount(rest);
                if (i >= count || i >= p.Count)
                {
                    break;
                }
            }

            var skill = _stepping[i].Skill;
            if (skill == null)
            {
                continue;
            }

            _passAt = i;
            skill.Update(deltaTime);
            if (skill.HasDuration && skill.DurationLeft <= 0)
            {
                _removeList.Add(skill);
                expired = true;
            }
        }

        _passAt = int.MaxValue;
        if (expired)
        {
            for (var i = 0; i < _removeList.Count; i++)
            {
                RemoveSkill(_removeList[i].GetData()?.Id ?? _removeList[i].Id!);
            }

            _removeList.Clear();
        }

        _passAt = -1;
    }

    public void AddSkill(Skill skill)
    {
        if (_stepping.Length == P.Count)
        {
            Array.Resize(ref _stepping, P.Count * 2);
        }

        _list.Add(skill);
        if (skill.IsSpecial && P.Count < 64)
        {
            _specialBits |= 1UL << P.Count;
        }

        SetStepping(P.Count++, skill);
        skill.AddToUnit(Unit);
        OnStepChanged(skill);
    }

    /// <summary>A skill of this unit started or stopped having something to do in a step.</summary>
    public void OnStepChanged(Skill skill)
    {
        // Mostly the skill being called, from its own step: its place is the pass's.
        var at = _passAt;
        var i = (uint)at < (uint)P.Count && ReferenceEquals(_stepping[at].Skill, skill) ? at : IndexOf(skill);
        if (i >= 0)
        {
            SetStepping(i, skill);
        }
    }

    /// <summary>Whether a skill may start a counted rest (one at a time).</summary>
    internal bool CanCountRest => _resting == null;

    /// <summary>
    /// <paramref name="skill"/>, already marked idle, skips the next <paramref name="passes"/> passes if they have
    /// the step length <paramref name="deltaTime"/>.
    /// </summary>
    internal void CountRest(Skill skill, int passes, double deltaTime)
    {
        ref var p = ref P;
        _resting = skill;
        p.IsResting = true;
        p.RestStep = deltaTime;
        _restFrom = _passAt >= 0 ? p.Pass + 1 : p.Pass;
        p.RestUntil = _restFrom + passes;

        // Mostly called from the skill's own step, at the place the pass is at. Places keep still during the
        // rest: a removal wakes it first.
        _restPlace = _passAt >= 0 && _passAt < P.Count && ReferenceEquals(_stepping[_passAt].Skill, skill) ? _passAt : IndexOf(skill);
        SetStepping(_restPlace, skill);
    }

    /// <summary>Ends a counted rest, if any: the skill replays the passes it missed and steps again from here.</summary>
    public void WakeCountedRest()
    {
        if (_resting is { } skill)
        {
            var passes = PassesRested(out var deltaTime);
            _resting = null;
            P.IsResting = false;
            skill.OnCountedRestEnded(passes, deltaTime);
            SetStepping(_restPlace, skill);
        }
    }

    /// <summary>The passes the skill in a counted rest has missed so far, and their step length.</summary>
    internal int PassesRested(out double deltaTime)
    {
        deltaTime = P.RestStep;
        var passes = P.Pass - _restFrom;

        // During a pass: missed in it too once the pass has gone by the skill's place.
        if (_passAt > _restPlace)
        {
            passes++;
        }

        return (int)passes;
    }

    /// <summary>A stat total of the unit was forgotten; a rest counted on the attack period ends with it.</summary>
    public void OnTotalForgotten(StatName name)
    {
        if (name == StatName.AtkSpeed)
        {
            WakeCountedRest();
        }
    }

    /// <summary>A stat of the unit changed; energy skills resting on their readiness compare it again.</summary>
    public void OnUnitStatChanged(StatName name)
    {
        if (name is StatName.Energy or StatName.EnergyMax)
        {
            WakeSpecialSkills();
        }
    }

    public bool HasSkill(string skillId) => IndexOf(skillId) >= 0;

    public ISkill GetSkill(string skillId)
    {
        var i = IndexOf(skillId);
        return i >= 0 ? _list[i] : throw new KeyNotFoundException("Unit " + Unit + " is missing skill: " + skillId);
    }

    public bool HasSkill<T>()
        where T : class => FindFirst<T>() != null;

    public T GetSkill<T>()
        where T : class => FindFirst<T>() ?? throw new KeyNotFoundException("Unit " + Unit + " is missing skill: " + typeof(T).Name);

    /// <summary>Whether the unit has an energy skill (targeting's "with energy" rules).</summary>
    public bool HasSpecialSkill()
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (_list[i].IsSpecial)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first skill of a kind, or null.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (_list[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Removes the first skill with that id and returns it to the fight's skill pool.</summary>
    public void RemoveSkill(string id)
    {
        var i = IndexOf(id);
        if (i < 0)
        {
            return;
        }

        // The places shift: a rest's missed passes are counted against the places as they were.
        WakeCountedRest();
        var skill = _list[i];
        skill.RemoveFromUnit(Unit);
        _list.RemoveAt(i);
        P.Count--;
        Array.Copy(_stepping, i + 1, _stepping, i, P.Count - i);
        _stepping[P.Count] = default;
        if (i < 64)
        {
            // The bits above the removed place move down one, as the places do.
            var below = (1UL << i) - 1;
            P.SteppingBits = (P.SteppingBits & below) | ((P.SteppingBits >> 1) & ~below);
            _specialBits = (_specialBits & below) | ((_specialBits >> 1) & ~below);
        }

        RefillLastBit();
        Unit.Fight.Factories.SkillFactory.ReturnSkill(skill);
    }

    public void RemoveAllSkills() => RemoveAll(keep: false);

    /// <summary>
    /// Removes every skill as <see cref="RemoveAllSkills"/> does and counts them returned, but keeps them for the
    /// unit's next set-up (<see cref="TakeKept"/>); skills kept before and not taken again go back to the pool.
    /// </summary>
    public void KeepAllSkills() => RemoveAll(keep: true);

    /// <summary>The skills kept from the last fight for the next set-up, null where one was taken again.</summary>
    internal IReadOnlyList<Skill?> KeptSkills => _kept;

    /// <summary>Whether the kept skills begin with skills of the ids of <paramref name="skills"/>, in that order.</summary>
    internal bool KeepsSkillsOf(List<SkillData> skills)
    {
        var kept = _kept;
        if (kept.Count < skills.Count || skills.Count == 0)
        {
            return false;
        }

        for (var i = 0; i < skills.Count; i++)
        {
            if (kept[i] is not { } skill || !string.Equals(skill.Id, skills[i]?.Id, StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A kept skill of the data's id, no longer kept; null when none is.</summary>
    internal Skill? TakeKept(SkillData data)
    {
        var kept = _kept;
        for (var i = 0; i < kept.Count; i++)
        {
            var skill = kept[i];
            if (skill != null && string.Equals(skill.Id, data.Id, StringComparison.Ordinal))
            {
                kept[i] = null!;
                return skill;
            }
        }

        return null;
    }

    /// <summary>Gives the skills still kept back to the pool.</summary>
    internal void ReturnKept(SkillFactory factory)
    {
        var kept = _kept;
        for (var i = 0; i < kept.Count; i++)
        {
            if (kept[i] is { } skill)
            {
                factory.ReturnKept(skill);
            }
        }

        kept.Clear();
    }

    private void RemoveAll(bool keep)
    {
        WakeCountedRest();
        var factory = Unit.Fight.Factories.SkillFactory;
        if (keep)
        {
            ReturnKept(factory);
        }

        for (var i = 0; i < _list.Count; i++)
        {
            var skill = _list[i];
            skill.RemoveFromUnit(Unit);
            if (keep)
            {
                factory.Keep(skill);
            }
            else
            {
                factory.ReturnSkill(skill);
            }
        }

        if (keep && _list.Count > 0)
        {
            factory.CountKept(_list.Count);

            // The kept list is empty (given back above): the removed skills become the kept ones in their order.
            (_kept, _list) = (_list, _kept);
        }

        Array.Clear(_stepping, 0, P.Count);
        P.SteppingBits = 0;
        _specialBits = 0;
        P.Count = 0;
        _list.Clear();
        _removeList.Clear();
    }

    private void WakeSpecialSkills()
    {
        if (P.Count <= 64)
        {
            // The resting energy skills, from the bits; a wake changes only its own place's bit.
            var resting = _specialBits & ~P.SteppingBits;
            while (resting != 0)
            {
                var i = BitOperations.TrailingZeroCount(resting);
                resting &= resting - 1;
                _list[i].AsSpecialSkill?.OnEnergyChanged();
            }

            return;
        }

        for (var i = 0; i < P.Count; i++)
        {
            if (_stepping[i].Skill != null)
            {
                continue;
            }

            var skill = _list[i];
            skill.AsSpecialSkill?.OnEnergyChanged();
        }
    }

    private void SetStepping(int i, Skill skill)
    {
        var steps = skill.HasOwnStep || skill.HasDuration;
        _stepping[i].Skill = steps ? skill : null;
        if (i < 64)
        {
            P.SteppingBits = steps ? P.SteppingBits | (1UL << i) : P.SteppingBits & ~(1UL << i);
        }
    }

    // After a removal the place 63 takes what was at 64, which no bit held.
    private void RefillLastBit()
    {
        if (P.Count >= 64 && _stepping[63].Skill != null)
        {
            P.SteppingBits |= 1UL << 63;
        }

        if (P.Count >= 64 && _list[63].IsSpecial)
        {
            _specialBits |= 1UL << 63;
        }
    }

    private int IndexOf(Skill skill)
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (ReferenceEquals(_list[i], skill))
            {
                return i;
            }
        }

        return -1;
    }

    private int IndexOf(string id)
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (string.Equals(_list[i].GetData()?.Id, id, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    // One place of the array of skills that step. A struct: storing a skill into it needs no check of the array's
    // element type, as storing into a Skill[] does (the pass's rests and wakes store often).
    private struct Place
    {
        public Skill? Skill;
    }
}
