using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>"WeaponList": the weapons a hero could carry, best first, to pick one from.</summary>
public sealed partial class WeaponListBehaviour : PopupBehaviour<WeaponListBehaviour.OpenProperties>
{
    [NotCopied] private ScrollRectData<WeaponData>? _scrollRectData;

    public override PopupId PopupId => Popup.WeaponList;

    public ScrollRectWidget? ScrollWidget { get; set; }

    public IReadOnlyList<WeaponData> Shown => _scrollRectData?.GetFilteredData() ?? [];

    protected override bool IsFromPrefab => true;

    protected override void Init()
    {
        base.Init();
        _scrollRectData = new ScrollRectData<WeaponData>(withFilter: false, useExternData: true);
        ScrollWidget?.Init(_scrollRectData, false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<WeaponDetailBehaviour.OnEquipEvent>(OnEquip);
        ScrollWidget?.UpdateCellRequest += OnUpdateCellEvent;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<WeaponDetailBehaviour.OnEquipEvent>(OnEquip);
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellEvent;
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _scrollRectData!.SetExternData(properties?.Weapons ?? []);
        _scrollRectData.Sort(WeaponModel.SortByRarityLevel);
        ScrollWidget?.BeforeStart();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        ScrollWidget?.StartWidget(true, 0);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        ScrollWidget?.Stop(true);
    }

    private void OnUpdateCellEvent(Transform cell, int index) =>
        cell.Owner.GetComponent<WeaponIcon>()?.SetWeaponData(_scrollRectData!.GetDataAtIndex(index), PopupId, false, false);

    /// <summary>A weapon was equipped from the detail opened over the list: the list goes at once.</summary>
    private void OnEquip(WeaponDetailBehaviour.OnEquipEvent e)
    {
        if (IsActive)
        {
            DeactivateView(false);
        }
    }
}
