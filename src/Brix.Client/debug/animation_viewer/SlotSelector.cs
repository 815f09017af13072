using System.Numerics;
using Brix.Client.Gallery;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;

namespace Brix.Client.Debug.AnimationViewer;

/// <summary>The viewer's display slots: which one is selected and the rig each one shows.</summary>
public sealed class SlotSelector
{
    private readonly ArtLibrary _art;
    private readonly Scene _scene;
    private readonly Vector2[] _places;
    private readonly RigView?[] _shown;

    public SlotSelector(ArtLibrary art, Scene scene, IReadOnlyList<Vector2> places)
    {
        if (places.Count == 0)
        {
            throw new ArgumentException("the viewer needs at least one display slot", nameof(places));
        }

        _art = art;
        _scene = scene;
        _places = [.. places];
        _shown = new RigView?[places.Count];
        Scales = Enumerable.Repeat(1f, places.Count).ToArray();
    }

    public int Selected { get; private set; }

    public int Count => _places.Length;

    public float[] Scales { get; }

    /// <summary>Raised with the slot index whenever a slot is selected or its rig changes.</summary>
    public event Action<int>? SlotClicked;

    /// <summary>The rig in the selected slot, or null while it shows none.</summary>
    public RigView? SelectedRig => _shown[Selected];

    public RigView? RigIn(int slot) => _shown[slot];

    public void OnSlotClicked(int slot)
    {
        Selected = slot;
        SlotClicked?.Invoke(slot);
    }

    /// <summary>Replaces the selected slot's rig by the given one, with its own weapons.</summary>
    public void ShowHero(string id)
    {
        HideHero();
        _shown[Selected] = GalleryKit.Unit(_art, _scene, id, _places[Selected], Scales[Selected], false, Selected * 1000);
        SlotClicked?.Invoke(Selected);
    }

    public void HideHero()
    {
        if (_shown[Selected] is { } rig)
        {
            rig.Owner.Parent!.Destroy(now: true);
            _shown[Selected] = null;
        }
    }

    /// <summary>Puts one weapon in the selected rig's hand in place of what it held; rigs without a hand are left alone.</summary>
    public void EquipWeapon(string weaponId)
    {
        if (_shown[Selected] is { } rig && rig.HasPart("bone-weapon"))
        {
            rig.UnEquipWeapons();
            rig.Equip(weaponId, back: false);
        }
    }

    public void SetScale(float scale)
    {
        Scales[Selected] = scale;
        if (_shown[Selected] is { } rig)
        {
            rig.Owner.Parent!.Transform.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
