namespace Brix.Client.Screens.FightView;

/// <summary>Which part lists of a rig show: none, the normal look, mind-controlled or elemental.</summary>
public enum UnitAnimatorType
{
    None = 0,
    Normal = 1,
    MindControlled = 2,
    Elemental = 3,
}
