namespace QuillMoor.FightCore;

/// <summary>Caster filter of cleanses: only the skill's own unit's buffs, or anyone's.</summary>
public enum BuffSource
{
    Self = 0,
    Any = 1,
}
