using System.Runtime.InteropServices;

namespace QuillMoor.FightCore;

/// <summary>
/// One team's targetable units in team order, with their positions and kill marks in flat arrays beside them:
/// the nearest-enemy choice reads two short arrays instead of one object per candidate. Each unit in the table
/// writes its own slot when its position, hit points or announced damage change.
/// </summary>
internal sealed class TargetTable
{
    public readonly List<Unit> List = new(9);
    public int[] X = new int[9];

    /// <summary>True where the announced damage already kills the unit (kill prediction).</summary>
    public bool[] Killed = new bool[9];

    // Outside code may change the team lists directly (tests do), so the list's own change count is compared.
    public int SeenVersion;
    public bool FlagsUnchanged;

    /// <summary>False while a unit stands in the table twice: it writes only one slot, so the arrays cannot be trusted.</summary>
    public bool IsFlat;

    /// <summary>Refills the table from the team list, leaving out untargetable units.</summary>
    public void Gather(List<Unit> source)
    {
        var list = List;
        foreach (var unit in CollectionsMarshal.AsSpan(list))
        {
            unit.LeaveTargetTable(this);
        }

        list.Clear();
        foreach (var unit in CollectionsMarshal.AsSpan(source))
        {
            if (!unit.Status.IsUntargetable)
            {
                list.Add(unit);
            }
        }

        if (X.Length < list.Count)
        {
            X = new int[list.Capacity];
            Killed = new bool[list.Capacity];
        }

        var flat = true;
        var units = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < units.Length; i++)
        {
            flat &= units[i].JoinTargetTable(this, i);
        }

        IsFlat = flat;
    }
}
