using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>
/// Enemy figures of the campaign map by rig id: a figure scrolled out is parked here and taken again by the next
/// marker of the same enemy, so scrolling the long road builds each rig only a few times.
/// </summary>
public sealed class MapFigurePool
{
    private readonly Dictionary<string, Stack<RigView>> _parked = new(StringComparer.Ordinal);
    private readonly ArtLibrary _art;
    private readonly SceneObject _parking;

    public MapFigurePool(ArtLibrary art, SceneObject parking)
    {
        _art = art;
        _parking = parking;
    }

    /// <summary>How many figures wait in the pool.</summary>
    public int Parked => _parked.Values.Sum(s => s.Count);

    /// <summary>A figure of the rig under <paramref name="parent"/>, or none when the art has no such rig.</summary>
    public RigView? Acquire(string rigId, SceneObject parent, int sorting)
    {
        if (_parked.TryGetValue(rigId, out var stack) && stack.Count > 0)
        {
            var rig = stack.Pop();
            rig.Owner.SetParent(parent, false);
            rig.SetSortingBase(sorting);
            rig.Owner.SetActive(true);
            return rig;
        }

        try
        {
            return RigView.Build(_art, rigId, parent, sorting);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException or System.Text.Json.JsonException or IOException)
        {
            Log.Warning("Campaign map: no figure " + rigId + ": " + e.Message);
            return null;
        }
    }

    public void Return(RigView rig)
    {
        if (rig.IsDestroyed)
        {
            return;
        }

        rig.Owner.SetActive(false);
        rig.Owner.SetParent(_parking, false);
        rig.Transform.LocalPosition = new Vector3(0, -5000, 0);
        if (!_parked.TryGetValue(rig.Id, out var stack))
        {
            _parked[rig.Id] = stack = new Stack<RigView>();
        }

        stack.Push(rig);
    }
}
