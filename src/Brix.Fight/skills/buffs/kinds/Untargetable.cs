namespace QuillMoor.FightCore;

/// <summary>While it lies on a unit, targeting leaves the unit out of every list of candidates (the unit's status reads the kind).</summary>
public sealed class Untargetable : CustomBuff
{
}
