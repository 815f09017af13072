using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Weapons;

/// <summary>
/// A template popup listing what it was given, sorted, in a grid that starts once the popup is open and stops
/// when it has closed; it closes at once when its equip event arrives.
/// </summary>
public abstract class GearListPopup<TData, TProperties, TEquip> : PopupBehaviour<TProperties>
    where TProperties : ScreenProperties, new()
    where TEquip : QuillMoor.Common.IEvent
{
    [NotCopied] private ScrollRectData<TData>? _scrollRectData;

    public ScrollRectWidget? ScrollWidget { get; set; }

    public IReadOnlyList<TData> Shown => _scrollRectData?.GetFilteredData() ?? [];

    protected override bool IsFromPrefab => true;

    protected abstract IReadOnlyList<TData> Data(TProperties? properties);

    protected abstract int Compare(TData x, TData y);

    protected abstract void FillCell(Transform cell, TData data);

    protected override void Init()
    {
        base.Init();
        _scrollRectData = new ScrollRectData<TData>(withFilter: false, useExternData: true);
        ScrollWidget?.Init(_scrollRectData, false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<TEquip>(OnEquip);
        ScrollWidget?.UpdateCellRequest += OnUpdateCellEvent;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<TEquip>(OnEquip);
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellEvent;
    }

    protected override void OnActivateStarted(TProperties? properties)
    {
        base.OnActivateStarted(properties);
        _scrollRectData!.SetExternData(Data(properties));
        _scrollRectData.Sort(Compare);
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

    private void OnUpdateCellEvent(Transform cell, int index) => FillCell(cell, _scrollRectData!.GetDataAtIndex(index));

    /// <summary>Something was equipped from the detail opened over the list: the list goes at once.</summary>
    private void OnEquip(TEquip e)
    {
        if (IsActive)
        {
            DeactivateView(false);
        }
    }
}
