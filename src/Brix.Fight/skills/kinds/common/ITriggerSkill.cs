namespace QuillMoor.FightCore;

/// <summary>A skill whose trigger cool-down other skills may change.</summary>
public interface ITriggerSkill
{
    TriggerComponent TriggerComponent { get; }
}
