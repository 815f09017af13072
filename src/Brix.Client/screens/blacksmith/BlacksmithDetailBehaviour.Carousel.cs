/*
 * Runs the blacksmith popup's carousel from data to selection. PrepareData fills and filters the
 * list, starts the widget and selects a first cell; after that each scroll end selects the cell in
 * the middle, opens a gap around it with a tween and draws its preview. A drag undoes the gap and
 * the selection until the next stop. _currentScrollIndex and _scrolledOffset carry the state
 * between these steps, so the offset has to match what the tween has added so far.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Input;
using QuillMoor.Game;

namespace Brix.Client.Screens.Blacksmith;

public sealed partial class BlacksmithDetailBehaviour
{
    /// <summary>
    /// These two only bound the tweened value: OnTweenUpdate divides by their difference, so 200 to
    /// 320 serves as progress from 0 to 1, and they must not be equal.
    /// </summary>
    private const float SpreadFrom = 200;
    private const float SpreadTo = 320;
    private const float SpreadSeconds = 0.15f;

    /// <summary>One entry per item definition with the player's amount, five empty ones at each end, the type's shown.</summary>
    private void PrepareData()
    {
        var data = _scrollRectData!;
        data.Clear();
        _selectedItemData = null;
        var items = Items;
        if (items == null || DefinitionsModel == null)
        {
            return;
        }

        var all = data.GetAllData()!;
        foreach (var row in DefinitionsModel.ItemDefModel.GetDefinitions())
        {
            var entry = items.CreateNewItemData(row.def_id, 1, true);
            var stack = items.GetItemsById(row.def_id);
            // Items the player lacks stay in the list with amount zero: they are drawn grey and
            // can still be selected for crafting.
            entry.SetAmount(stack.IsEmpty ? 0 : stack.GetAmount());
            all.Add(entry);
        }

        all.Sort(ItemModel.SortByLevelAscending);
        // The padding goes in after the sort, which could otherwise move it away from the ends. It
        // lets the first and the last real item reach the middle position.
        for (var i = 0; i < ICON_OFFSET; i++)
        {
            all.Insert(0, items.CreateNewItemData(0, 0, false));
            all.Add(items.CreateNewItemData(0, 0, false));
        }

        ItemImage?.Owner.SetActive(false);
        _itemType = _material.Id == GameCurrencyId.GlovesMaterial.Id ? ItemType.Gloves
            : _material.Id == GameCurrencyId.BootsMaterial.Id ? ItemType.Boots
            : ItemType.Armor;
        var shown = data.GetFilteredData();
        shown.Clear();
        // Empty entries pass the filter whatever the type, so the shown list keeps its five at
        // each end.
        shown.AddRange(all.Where(i => i.IsEmpty || i.GetItemType() == _itemType));

        var notifications = GearModels.Notifications(GameContext);
        var last = -1;
        for (var i = 0; i < shown.Count; i++)
        {
            var entry = shown[i];
            if (!entry.IsEmpty && (entry.GetAmount() >= 1 || notifications?.WasNotification(NotificationType.Items, entry.def_id) == true))
            {
                last = i;
            }
        }

        // Puts the last item that is owned or has a notification in the middle: found at index 9,
        // it gives first cell 4, and 4 + 5 selects 9. With none found, last is -1 and first is 0,
        // which selects index 5, the lowest level.
        var first = Math.Max(0, last - ICON_OFFSET);
        ScrollWidget?.SetCellLeftOffset(0, 0);
        ScrollWidget?.StartWidget(true, first);
        EndScrollToCellHandler(first);
    }

    private void EndScrollToCellHandler(ScrollRectScroller scroller)
    {
        if (IsActive && ScrollWidget != null)
        {
            EndScrollToCellHandler(ScrollWidget.CellIndex);
        }
    }

    /// <summary>The cell five after the first visible one is the selected item.</summary>
    private void EndScrollToCellHandler(int firstVisible)
    {
        var index = firstVisible + ICON_OFFSET;
        if (index >= Shown.Count)
        {
            return;
        }

        SlotAt(index)?.Select();
        // Set before the tween starts, because OnTweenUpdate widens the gap at this index.
        _currentScrollIndex = index;
        OnCurrentIndexChanged();
        _selectedItemData = Shown[index];
        ShowItemPreview();
    }

    /// <summary>Opens a gap around the selected cell in 0.15 s; input waits until 0.1 s after it.</summary>
    private void OnCurrentIndexChanged()
    {
        _scrolledOffset = 0;
        _prevWidth = _currentWidth = SpreadFrom;
        _tweener?.Kill();
        _tweener = Host.Tweens.To(() => _currentWidth, v => _currentWidth = v, SpreadTo, SpreadSeconds, this)
            .OnUpdate(OnTweenUpdate).OnComplete(OnTweenComplete);
        IsInteractable = false;
        SetScrollEnabled(false);
        TestImage?.Owner.SetActive(true);
    }

    private void OnTweenUpdate()
    {
        // Each update adds its share of a total of 65. Halfway, at 260, the shares sum to 60 / 120
        // * 65 = 32.5 and the cell offset is 65; at the end they are 65 and 130. The content moves
        // back by half of the cell's offset.
        var delta = (_currentWidth - _prevWidth) / (SpreadTo - SpreadFrom) * 65;
        _prevWidth = _currentWidth;
        _scrolledOffset += delta;
        ScrollWidget?.SetCellLeftOffset(_currentScrollIndex, 2 * _scrolledOffset);
        MoveContent(-delta);
        ScrollWidget?.RefreshCellsPositions();
    }

    private void OnTweenComplete()
    {
        _tweener = null;
        LocalDelayedTask(() =>
        {
            IsInteractable = true;
            SetScrollEnabled(true);
            TestImage?.Owner.SetActive(false);
        }, 0.1f);
    }

    /// <summary>A drag drops the selection: the gap closes and both actions wait for the next stop.</summary>
    private void StartDragHandler(ScrollRectView view, PointerEventData data)
    {
        if (_selectedItemData != null)
        {
            SlotAt(_currentScrollIndex)?.UnSelect();
            _selectedItemData = null;
        }

        ScrollWidget?.SetCellLeftOffset(0, 0);
        ScrollWidget?.RefreshCellsPositions();
        // Takes back the shift the tween made. Zeroing the offset afterwards keeps a second drag
        // before the next stop from shifting the content again.
        MoveContent(_scrolledOffset);
        _scrolledOffset = 0;
        DisassembleButton?.Lock(LockType.Default, null, false, null);
        CraftButton?.Lock(LockType.Default, null, false, null);
        ItemImage?.Owner.SetActive(false);
    }

    private void OnUpdateCellEvent(Transform cell, int index)
    {
        var entry = Shown[index];
        var slot = cell.Owner.GetComponent<ItemSlot>();
        if (slot == null)
        {
            return;
        }

        slot.SetItemData(entry, PopupId);
        slot.GreyScale(!entry.IsEmpty && entry.GetAmount() <= 0);
        if (index == _currentScrollIndex)
        {
            slot.Select();
        }
        else
        {
            slot.UnSelect();
        }
    }

    /// <summary>The entry of the changed definition takes the player's new amount; a selected one redraws in place.</summary>
    private void OnItemChanged(ItemModel.OnItemChangedEvent e)
    {
        // Searches the full list, so types not on show stay current too. The shown list holds the
        // same objects, which is why _selectedItemData already has the new amount below.
        var entry = GetItemData(e.ItemData.def_id);
        entry?.SetAmount(e.ItemData.GetAmount());
        if (!IsActive || _selectedItemData == null || _selectedItemData.def_id != e.ItemData.def_id || SlotAt(_currentScrollIndex) is not { } slot)
        {
            return;
        }

        slot.SetAmount(_selectedItemData.GetAmount());
        slot.GreyScale(_selectedItemData.GetAmount() <= 0);
        slot.CanvasGroup?.Alpha = 0;
        AmountText?.Text = _selectedItemData.GetAmount().ToString(System.Globalization.CultureInfo.InvariantCulture) + "x";
    }

    /// <summary>After a mass disassembly the same entry is selected again, with its new amount.</summary>
    private void OnMassDisassemble(ItemMassDisassembleBehaviour.MassDisassembleEvent e)
    {
        var first = _currentScrollIndex - ICON_OFFSET;
        ScrollWidget?.SetCellLeftOffset(0, 0);
        ScrollWidget?.RefillCells(first);
        LocalDelayedTask(() => EndScrollToCellHandler(first), 1f);
    }

    private ItemSlot? SlotAt(int index) => ScrollWidget?.GetComponentOnIndex(index)?.Owner.GetComponent<ItemSlot>();

    private void SetScrollEnabled(bool on)
    {
        if (ScrollWidget?.ScrollRectView is { } view)
        {
            view.Enabled = on;
            view.LockedUpdate = !on;
        }
    }

    private void MoveContent(float dx)
    {
        if (ScrollWidget?.ScrollRectView?.Content is { } content)
        {
            var p = content.AnchoredPosition;
            // Moves by whole units only, with the fraction cut toward zero: -32.5 moves the
            // content by -32.
            content.AnchoredPosition = new Vector2(p.X + MathF.Truncate(dx), p.Y);
        }
    }
}
