using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>The word sets of a hero row (tags and loops), parsed once per row.</summary>
public static class HeroRows
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<HeroDefData, OrderedWordSet> TagSets = new();
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<HeroDefData, OrderedWordSet> LoopSets = new();

    public static OrderedWordSet Tags(HeroDefData row) => TagSets.GetValue(row, r => ParseUtils.GetHashSetFromCommaString(r.tag ?? string.Empty));

    public static OrderedWordSet Loops(HeroDefData row) => LoopSets.GetValue(row, r => ParseUtils.GetHashSetFromCommaString(r.loop ?? string.Empty));
}
