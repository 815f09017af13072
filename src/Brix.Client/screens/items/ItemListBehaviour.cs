using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>"ItemList": the stacks a hero could wear in an empty slot, highest level first; it closes once one is equipped.</summary>
public sealed class ItemListBehaviour : PopupBehaviour<ItemListBehaviour.OpenProperties>
{
    [NotCopied] private ScrollRectData<ItemData>? _scrollRectData;

    public override PopupId PopupId => Popup.ItemList;

    public ScrollRectWidget? ScrollWidget { get; set; }

    public IReadOnlyList<ItemData> Shown => _scrollRectData?.GetFilteredData() ?? [];

    protected override bool IsFromPrefab => true;

    protected override void Init()
    {
        base.Init();
        _scrollRectData = new ScrollRectData<ItemData>(withFilter: false, useExternData: true);
        ScrollWidget?.Init(_scrollRectData, false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ItemDetailBehaviour.OnEquipEvent>(OnEquipClicked);
        ScrollWidget?.UpdateCellRequest += OnUpdateCellEvent;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ItemDetailBehaviour.OnEquipEvent>(OnEquipClicked);
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellEvent;
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _scrollRectData!.SetExternData(properties?.Items ?? []);
        _scrollRectData.Sort(ItemModel.SortByLevel);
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
        cell.Owner.GetComponent<ItemSlot>()?.SetItemData(_scrollRectData!.GetDataAtIndex(index), PopupId);

    private void OnEquipClicked(ItemDetailBehaviour.OnEquipEvent e)
    {
        if (IsActive)
        {
            DeactivateView(false);
        }
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public IReadOnlyList<ItemData> Items { get; set; } = [];
    }
}
