namespace QuillMoor.FightCore;

/// <summary>What the fight core and the views know of every skill.</summary>
public interface ISkill
{
    Stats Stats { get; }

    bool IsEnabled { get; }

    /// <summary>One activation on a target; an error for a disabled skill.</summary>
    void Use(Unit target);

    SkillData? GetData();

    void Enable();

    void Disable();
}
