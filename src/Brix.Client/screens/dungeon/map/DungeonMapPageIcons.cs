using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Dungeon;

/// <summary>What every map page does with its icons: copies the template into its slots and finds the icon nearest a tap.</summary>
public static class DungeonMapPageIcons
{
    /// <summary>One copy of the template in every active slot, in slot order, then in every active bonus slot.</summary>
    public static void Build<T>(T template, SceneObject slots, IEnumerable<SceneObject> bonusSlots, List<T> icons, List<T> bonusIcons)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(icons);
        ArgumentNullException.ThrowIfNull(bonusIcons);
        foreach (var slot in slots.Children.Where(c => c.ActiveSelf).ToList())
        {
            icons.Add(Copy(template, slot));
        }

        foreach (var slot in bonusSlots.Where(c => c.ActiveSelf))
        {
            bonusIcons.Add(Copy(template, slot));
        }
    }

    /// <summary>The icon nearest to a map point within <paramref name="max"/>; shown or hidden alike, the later of two equals.</summary>
    public static T? Nearest<T>(IEnumerable<T> icons, SceneObject space, Vector2 point, float max)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(icons);
        T? best = null;
        var bestDistance = float.MaxValue;
        foreach (var icon in icons)
        {
            var p = MapUnits.PositionIn(icon.Owner, space);
            var d = Vector2.Distance(point, new Vector2(p.X, p.Y));
            if (best == null || d <= bestDistance)
            {
                best = icon;
                bestDistance = d;
            }
        }

        return best != null && bestDistance <= max ? best : null;
    }

    private static T Copy<T>(T template, SceneObject slot)
        where T : Component
    {
        var copy = template.Owner.Instantiate(slot);
        copy.SetActive(true);
        copy.Rect!.AnchoredPosition = Vector2.Zero;
        copy.Transform.LocalScale = Vector3.One;
        return copy.GetComponent<T>()!;
    }
}
