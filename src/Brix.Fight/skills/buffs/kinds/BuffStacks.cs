namespace QuillMoor.FightCore;

/// <summary>Stack questions the buff kinds share; lists come from the fight's shared lists and go back at once.</summary>
internal static class BuffStacks
{
    /// <summary>Whether the buff is the first entry of its stack (its caster's, or any caster's), the one that acts for all.</summary>
    public static bool IsFirst(Buff buff, bool anyCaster)
    {
        var lists = buff.Unit!.Fight.SharedLists;
        var stack = lists.GetBuffList();
        buff.BuffManager!.GetStack(buff.Id, anyCaster ? null : buff.Caster, stack);
        var first = stack.Count > 0 && stack[0] == buff;
        lists.ReturnBuffList(stack);
        return first;
    }
}
