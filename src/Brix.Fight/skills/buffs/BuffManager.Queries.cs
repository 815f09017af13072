namespace QuillMoor.FightCore;

/// <summary>Buff queries. Lists are visited additive, additive percentage, direct; lists to fill are appended to.</summary>
public sealed partial class BuffManager
{
    /// <summary>Every buff of the id (children too) from the caster, or from anyone for null; newest first per list.</summary>
    public void GetBuffs(string id, Unit? caster, List<Buff> result)
    {
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var b = list[i];
                if (b.Id == id && (caster == null || b.Caster == caster))
                {
                    result.Add(b);
                }
            }
        }
    }

    public void GetStack(string id, Unit? caster, List<Buff> result) => GetBuffs(id, caster, result);

    public int GetStackCount(string id, Unit? caster)
    {
        var count = 0;
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].Id == id && (caster == null || list[i].Caster == caster))
                {
                    count++;
                }
            }
        }

        return count;
    }

    public int GetStackCount(Buff? buff, Unit? caster) => buff == null ? 0 : GetStackCount(buff.Id, caster);

    /// <summary>One representative per buff id: the oldest dispellable top-level buff of the first list holding that id.</summary>
    public void GetStacks(Unit? caster, List<Buff> result)
    {
        var taken = GetStringHashSet();
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (b.ParentBuff == null && b.IsDispellable && (caster == null || b.Caster == caster) && taken.Add(b.Id))
                {
                    result.Add(b);
                }
            }
        }

        ReturnStringHashSet(taken);
    }

    public void GetPositiveBuffs(bool onlyDispellable, Unit? caster, List<Buff> result) => GetBySign(true, onlyDispellable, caster, result);

    public void GetNegativeBuffs(bool onlyDispellable, Unit? caster, List<Buff> result) => GetBySign(false, onlyDispellable, caster, result);

    public void GetBuffsWithTag(string tag, Unit? caster, List<Buff> result)
    {
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                var b = list[i];
                if (b.HasTag(tag) && (caster == null || b.Caster == caster))
                {
                    result.Add(b);
                }
            }
        }
    }

    /// <summary>Distinct pairs of caster and id among the matching top-level buffs: the same id from two casters counts twice.</summary>
    public int GetUniqueBuffsCount(Unit? caster, bool onlyDispellable, string? tag)
    {
        var byTag = !string.IsNullOrEmpty(tag);
        var count = 0;
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var b = list[i];
                if (b.ParentBuff != null || !IsValid(b, onlyDispellable) || (byTag && !b.HasTag(tag!)) || (caster != null && b.Caster != caster))
                {
                    continue;
                }

                if (!SeenBefore(b, l, i, onlyDispellable, byTag ? tag : null, caster))
                {
                    count++;
                }
            }
        }

        return count;
    }

    public bool HasBuff(BuffType type, Unit? caster) => GetBuff(type, caster) != null;

    public bool HasBuff(string id, Unit? caster) => GetBuff(id, caster) != null;

    /// <summary>Whether a buff of that class (or a class derived from it) lies on the unit.</summary>
    public bool HasBuff<T>(Unit? caster)
        where T : Buff
    {
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is T && (caster == null || list[i].Caster == caster))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public bool HasBuff(BuffType type) => GetBuff(type, null) != null;

    /// <summary>
    /// What the unit status reads of the buffs, in one walk instead of one per question: the types present, the
    /// poison and burn tags and the shield and untargetable kinds.
    /// </summary>
    public StatusBuffs GetStatusBuffs()
    {
        var found = default(StatusBuffs);
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                found.Add(list[i]);
            }
        }

        return found;
    }

    public bool HasBuffWithTag(string tag, Unit? caster = null)
    {
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].HasTag(tag) && (caster == null || list[i].Caster == caster))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether a buff has this id or carries it as a tag (the unit status' tag test).</summary>
    public bool HasBuffWithIdOrTag(string tag)
    {
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].Id == tag || list[i].Tags.Contains(tag))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether a buff of the kind with that row code is present.</summary>
    public bool HasBuffOfKind(string code)
    {
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].Code == code)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The first buff of the type in list order, or null.</summary>
    public Buff? GetBuff(BuffType type, Unit? caster)
    {
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].Type == type && (caster == null || list[i].Caster == caster))
                {
                    return list[i];
                }
            }
        }

        return null;
    }

    public Buff? GetFirstBuff(BuffType type) => GetBuff(type, null);

    public Buff? GetBuff(string id, Unit? caster)
    {
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].Id == id && (caster == null || list[i].Caster == caster))
                {
                    return list[i];
                }
            }
        }

        return null;
    }

    public int GetTotalBuffsCount() => P.BuffCount;

    /// <summary>Stacks from any caster, children included: positive ones, negative ones or both.</summary>
    public int CountBuffs(bool positive, bool negative)
    {
        var count = 0;
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].IsPositive ? positive : negative)
                {
                    count++;
                }
            }
        }

        return count;
    }

    private void GetBySign(bool positive, bool onlyDispellable, Unit? caster, List<Buff> result)
    {
        for (var l = 0; l < _allLists.Length; l++)
        {
            var list = _allLists[l];
            for (var i = list.Count - 1; i >= 0; i--)
            {
                var b = list[i];
                if (b.ParentBuff == null && b.IsPositive == positive && IsValid(b, onlyDispellable) && (caster == null || b.Caster == caster))
                {
                    result.Add(b);
                }
            }
        }
    }

    // Whether a matching buff of the same caster and id was met earlier in the walk; a scan instead of
    // per-caster sets keeps the count free of allocation.
    private bool SeenBefore(Buff buff, int listIndex, int index, bool onlyDispellable, string? tag, Unit? caster)
    {
        for (var l = 0; l <= listIndex; l++)
        {
            var list = _allLists[l];
            var stop = l == listIndex ? index : -1;
            for (var i = list.Count - 1; i > stop; i--)
            {
                var b = list[i];
                if (b.Id == buff.Id && b.Caster == buff.Caster && b.ParentBuff == null && IsValid(b, onlyDispellable)
                    && (tag == null || b.HasTag(tag)) && (caster == null || b.Caster == caster))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
