using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>A weapon's or item's stat list: one row per stat with a definition, as many as there are rows.</summary>
public sealed class WeaponStatsWidget : Behaviour
{
    public WeaponStatBehaviour[] Stats { get; set; } = [];

    public void Draw(IEnumerable<StatData> stats)
    {
        foreach (var row in Stats)
        {
            row.Owner.SetActive(false);
        }

        var n = 0;
        foreach (var stat in stats)
        {
            if (stat.Definition == null)
            {
                continue;
            }

            if (n >= Stats.Length)
            {
                break;
            }

            Stats[n].Owner.SetActive(true);
            Stats[n].SetData(stat);
            n++;
        }
    }
}
