namespace QuillMoor.FightCore;

/// <summary>Kind of a buff; the crowd-control kinds drive the unit status flags.</summary>
public enum BuffType
{
    None = 0,
    Buff = 1,
    PassiveSkill = 2,
    Aura = 3,
    Stun = 4,
    Taunt = 5,
    Freeze = 6,
    Silence = 7,
    Fear = 8,
    Root = 9,
    Blind = 10,
    Push = 11,
    Pull = 12,
}
