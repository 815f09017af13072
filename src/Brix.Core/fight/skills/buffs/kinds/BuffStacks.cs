namespace QuillMoor.FightCore;

/// <summary>Stack lookups and removals the buff kinds share; lists come from the fight's shared lists.</summary>
internal static class BuffStacks
{
    /// <summary>Appends the buffs of the buff's id and caster on its holder, newest first.</summary>
    public static void Get(Buff buff, List<Buff> into)
    {
        List<Buff> all = buff.BuffManager!.Buffs;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            Buff b = all[i];
            if (b.Id == buff.Id && b.Caster == buff.Caster)
            {
                into.Add(b);
            }
        }
    }

    /// <summary>Number of buffs of the buff's id and caster on its holder.</summary>
    public static int Count(Buff buff)
    {
        List<Buff> all = buff.BuffManager!.Buffs;
        int n = 0;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Id == buff.Id && all[i].Caster == buff.Caster)
            {
                n++;
            }
        }

        return n;
    }

    /// <summary>The first buff of the stack, the one that acts for all of them.</summary>
    public static Buff? First(Buff buff, bool anyCaster)
    {
        List<Buff> all = buff.BuffManager!.Buffs;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            Buff b = all[i];
            if (b.Id == buff.Id && (anyCaster || b.Caster == buff.Caster))
            {
                return b;
            }
        }

        return null;
    }

    /// <summary>Removes one stack; a non-dispellable buff stays when only dispellable ones may go.</summary>
    public static void RemoveOne(Buff buff, bool onlyDispellable)
    {
        if (buff.BuffManager == null || buff.ParentBuff != null || (onlyDispellable && !buff.IsDispellable))
        {
            return;
        }

        buff.BuffManager.RemoveBuff(buff);
    }

    /// <summary>Appends the top-level buffs of one sign, newest first, leaving out <paramref name="except"/>.</summary>
    public static void GetBySign(BuffManager manager, bool positive, bool onlyDispellable, List<Buff> into, Buff? except = null)
    {
        List<Buff> all = manager.Buffs;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            Buff b = all[i];
            if (b != except && b.ParentBuff == null && b.IsPositive == positive && (!onlyDispellable || b.IsDispellable))
            {
                into.Add(b);
            }
        }
    }

    /// <summary>Removes the top-level buffs of one sign, newest first, leaving out <paramref name="except"/>.</summary>
    public static void RemoveBySign(BuffManager manager, bool positive, bool onlyDispellable, Buff? except)
    {
        List<Buff> all = manager.Buffs;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (i >= all.Count)
            {
                continue;
            }

            Buff b = all[i];
            if (b != except && b.ParentBuff == null && b.IsPositive == positive && (!onlyDispellable || b.IsDispellable))
            {
                manager.RemoveBuff(b);
            }
        }
    }

    /// <summary>Removes every stack of the id from one caster: the caster of the newest such buff.</summary>
    public static void RemoveById(BuffManager manager, string id, bool onlyDispellable, Buff? except)
    {
        List<Buff> all = manager.Buffs;
        Unit? caster = null;
        bool casterFixed = false;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (i >= all.Count)
            {
                continue;
            }

            Buff b = all[i];
            if (b == except || b.ParentBuff != null || b.Id != id || (casterFixed && b.Caster != caster))
            {
                continue;
            }

            caster = b.Caster;
            casterFixed = true;
            RemoveOne(b, onlyDispellable);
        }
    }

    /// <summary>Whether a buff of the id lies on the unit, from any caster.</summary>
    public static bool HasId(BuffManager manager, string id)
    {
        List<Buff> all = manager.Buffs;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i].Id == id)
            {
                return true;
            }
        }

        return false;
    }
}
