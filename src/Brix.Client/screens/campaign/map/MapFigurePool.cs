using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>
/// Enemy figures of the campaign map, taken by rig id from the fights' shared pools while their marker is on screen
/// and given back as soon as it leaves, so scrolling the long road builds each rig only a few times.
/// </summary>
public sealed class MapFigurePool
{
    private readonly Dictionary<RigView, UnitAnimator> _shown = new(ReferenceEqualityComparer.Instance);
    public MapFigurePool(ArtLibrary art)
    {
        Pools = new FightPools(art);
    }

    public FightPools Pools { get; }

    /// <summary>How many figures are out on the map.</summary>
    public int Shown => _shown.Count;

    /// <summary>A figure of the rig under <paramref name="parent"/>, or none when the art has no such rig.</summary>
    public RigView? Acquire(string rigId, SceneObject parent, int sorting)
    {
        UnitAnimator? figure;
        try
        {
            figure = Pools.AcquireLoadedRig(rigId, parent);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException or System.Text.Json.JsonException or IOException)
        {
            figure = null;
            Log.Warning("Campaign map: no figure " + rigId + ": " + e.Message);
        }

        if (figure == null)
        {
            return null;
        }

        figure.Reset();
        figure.Rig.UnEquipWeapons();
        figure.Owner.SetLayerRecursively(parent.Layer);
        figure.Rig.SetSortingBase(sorting);
        _shown[figure.Rig] = figure;
        return figure.Rig;
    }

    /// <summary>Hangs the weapons of the given ids on a figure of this pool.</summary>
    public void Equip(RigView rig, string weapon, string weaponBack)
    {
        Pools.EquipLoaded(rig, weapon, weaponBack);
        foreach (var view in rig.Weapons)
        {
            view.Owner.SetLayerRecursively(rig.Owner.Layer);
        }
    }

    public void Return(RigView rig)
    {
        if (!_shown.Remove(rig, out var figure) || rig.IsDestroyed)
        {
            return;
        }

        rig.Transform.LocalPosition = new Vector3(0, -5000, 0);

        // A screen's draw grouping would hold the rig in that screen's order in the next fight.
        rig.Owner.GetComponent<SortingGroup>()?.Destroy(now: true);
        Pools.ReturnRigWithWeapons(figure);
    }

    /// <summary>Gives every figure still out back to the shared pools, before the map's objects go.</summary>
    public void ReturnAll()
    {
        foreach (var rig in _shown.Keys.ToList())
        {
            Return(rig);
        }
    }
}
