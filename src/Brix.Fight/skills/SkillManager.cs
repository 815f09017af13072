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

    // The skills in a counted rest (Skill.RestForPasses), two at most (an attack counting its period on, an
    // energy skill its timers down), all of the pass state's step length RestStep; the pass state's RestUntil
    // is the earlier of their ends.
    private Rest _rest0;
    private Rest _rest1;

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
            manager.WakeDueRests(deltaTime);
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

    /// <summary>No pass is under way: a rest counted now starts with the next pass.</summary>
    internal bool IsBetweenPasses => _passAt < 0;

    /// <summary>Whether a skill may start a counted rest (two at a time).</summary>
    internal bool CanCountRest => _rest0.Skill == null || _rest1.Skill == null;

    /// <summary>
    /// <paramref name="skill"/>, already marked idle, skips the next <paramref name="passes"/> passes if they have
    /// the step length <paramref name="deltaTime"/>.
    /// </summary>
    internal void CountRest(Skill skill, int passes, double deltaTime)
    {
        ref var p = ref P;
        if (p.IsResting && deltaTime != p.RestStep)
        {
            // The rests share one step length: one counted for another ends first.
            WakeCountedRest();
        }

        ref var rest = ref _rest0.Skill == null ? ref _rest0 : ref _rest1;
        rest.Skill = skill;
        rest.From = _passAt >= 0 ? p.Pass + 1 : p.Pass;
        rest.Until = rest.From + passes;

        // Mostly called from the skill's own step, at the place the pass is at. Places keep still during the
        // rest: a removal wakes it first.
        rest.Place = _passAt >= 0 && _passAt < p.Count && ReferenceEquals(_stepping[_passAt].Skill, skill) ? _passAt : IndexOf(skill);
        p.IsResting = true;
        p.RestStep = deltaTime;
        p.RestUntil = NextRestEnd();
        SetStepping(rest.Place, skill);
    }

    /// <summary>Ends the counted rests, if any: each skill replays the passes it missed and steps again from here.</summary>
    public void WakeCountedRest()
    {
        Wake(ref _rest0);
        Wake(ref _rest1);
        AfterWake();
    }

    /// <summary>Ends the counted rest of <paramref name="skill"/>, if it is in one; another skill's rest goes on.</summary>
    internal void WakeCountedRest(Skill skill)
    {
        if (ReferenceEquals(_rest0.Skill, skill))
        {
            Wake(ref _rest0);
        }
        else if (ReferenceEquals(_rest1.Skill, skill))
        {
            Wake(ref _rest1);
        }

        AfterWake();
    }

    /// <summary>The passes the skill in a counted rest has missed so far, and their step length.</summary>
    internal int PassesRested(Skill skill, out double deltaTime)
    {
        deltaTime = P.RestStep;
        if (ReferenceEquals(_rest0.Skill, skill))
        {
            return PassesRested(in _rest0);
        }

        return ReferenceEquals(_rest1.Skill, skill) ? PassesRested(in _rest1) : 0;
    }

    private int PassesRested(in Rest rest)
    {
        var passes = P.Pass - rest.From;

        // During a pass: missed in it too once the pass has gone by the skill's place.
        if (_passAt > rest.Place)
        {
            passes++;
        }

        return (int)passes;
    }

    // At the start of a pass: with another step length every rest ends, else those whose end has come.
    private void WakeDueRests(double deltaTime)
    {
        ref var p = ref P;
        if (deltaTime != p.RestStep)
        {
            WakeCountedRest();
            return;
        }

        if (_rest0.Skill != null && _rest0.Until == p.Pass)
        {
            Wake(ref _rest0);
        }

        if (_rest1.Skill != null && _rest1.Until == p.Pass)
        {
            Wake(ref _rest1);
        }

        AfterWake();
    }

    private void Wake(ref Rest rest)
    {
        if (rest.Skill is { } skill)
        {
            var passes = PassesRested(in rest);
            rest.Skill = null;
            skill.OnCountedRestEnded(passes, P.RestStep);
            SetStepping(rest.Place, skill);
        }
    }

    private void AfterWake()
    {
        ref var p = ref P;
        p.IsResting = _rest0.Skill != null || _rest1.Skill != null;
        if (p.IsResting)
        {
            p.RestUntil = NextRestEnd();
        }
    }

    private long NextRestEnd()
    {
        if (_rest0.Skill == null)
        {
            return _rest1.Until;
        }

        return _rest1.Skill == null ? _rest0.Until : Math.Min(_rest0.Until, _rest1.Until);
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

    // A counted rest: the skill at Place skips the passes from From up to the one before Until.
    private struct Rest
    {
        public Skill? Skill;
        public long From;
        public long Until;
        public int Place;
    }

    // One place of the array of skills that step. A struct: storing a skill into it needs no check of the array's
    // element type, as storing into a Skill[] does (the pass's rests and wakes store often).
    private struct Place
    {
        public Skill? Skill;
    }
}
