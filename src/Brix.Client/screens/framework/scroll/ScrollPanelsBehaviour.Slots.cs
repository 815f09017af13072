/*
 * Maps panel ids to the slots of the strip and rotates that mapping so paging can go on past
 * either end. An outward move from a check slot first rotates the ids by one and adds a shift that
 * cancels the change on screen, while the panel from the far end lands in the spare end slot. When
 * the move ends, the content goes back to the check slot and the shift is dropped, or the rotation
 * is undone if a drag returned to its start. Rotation, shift and swap flags describe one state and
 * have to stay in step.
 */
namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>Slots, placement and the rotation of the endless strip.</summary>
public sealed partial class ScrollPanelsBehaviour
{
    /// <summary>Slots of the strip: one per panel, plus one at each end when looping.</summary>
    public int GetPanelsCount() => Count + 2 * Loop;

    /// <summary>The slot under the view.</summary>
    public int GetIndexByPosition()
    {
        if (PanelWidth == 0)
        {
            return 0;
        }

        // The strip moves toward negative X, so the absolute value counts panels passed: -1600 at
        // a width of 1000 gives 1.6, slot 2.
        var slot = (int)MathF.Round(MathF.Abs(Position.X) / PanelWidth, MidpointRounding.ToEven);
        var last = InfinityLoop ? Count + 1 : Count - 1;
        return Math.Clamp(slot, 0, Math.Max(0, last));
    }

    public int GetIndexByPanelId(int panelId)
    {
        if (Count == 0)
        {
            return Loop;
        }

        // With 5 looping panels and a rotation of 1, panel 0 gives (0 + 5 - 1) % 5 = 4, so slot 5,
        // and panel 1 takes slot 1.
        var slot = _indexOffset == 0 ? panelId : (panelId + Count - _indexOffset) % Count;
        return slot + Loop;
    }

    public int GetPanelIdByIndex(int slot) => Count == 0 ? 0 : (slot + _indexOffset - Loop) % Count;

    /// <summary>(panel id + rotation) modulo the panel count.</summary>
    public int ApplyPanelOffset(int panelId) => Count == 0 ? 0 : (panelId + _indexOffset) % Count;

    /// <summary>The content jumps to a slot.</summary>
    public void SetPosition(int slot) => Position = Position with { X = GetPositionByIndex(slot) };

    public void SetPositionToLeft() => SetPosition(_leftCheckIndex);

    public void SetPositionToRight() => SetPosition(_rightCheckIndex);

    /// <summary>Left-side check: at the left check slot the ids rotate back by one.</summary>
    public void SwapPanelsOnLeftSide()
    {
        // Clearing both flags first leaves at most one side marked as swapped, even with three
        // panels, where both check slots are slot 2.
        _wasLeftSwap = false;
        _wasRightSwap = false;
        if (_currentIndex == _leftCheckIndex)
        {
            DecrementOffset();
            _wasLeftSwap = true;
        }
    }

    /// <summary>Right-side check: at the right check slot the ids rotate forward by one.</summary>
    public void SwapPanelsOnRightSide()
    {
        _wasLeftSwap = false;
        _wasRightSwap = false;
        if (_currentIndex == _rightCheckIndex)
        {
            IncrementOffset();
            _wasRightSwap = true;
        }
    }

    public void RevertPanelsOnLeftSide()
    {
        if (_wasLeftSwap)
        {
            IncrementOffset();
        }
    }

    public void RevertPanelsOnRightSide()
    {
        if (_wasRightSwap)
        {
            DecrementOffset();
        }
    }

    /// <summary>
    /// Compares with _currentIndex, so it has to run before that takes the new slot;
    /// SetLoopPosition reads the result when the move ends.
    /// </summary>
    public void SetDirection(int slot) =>
        _scrollPanelsDirection = slot < _currentIndex ? ScrollPanelsDirection.Left : slot > _currentIndex ? ScrollPanelsDirection.Right : ScrollPanelsDirection.None;

    /// <summary>Sizes the strip to a number of slots (height unchanged).</summary>
    public void SetContentSize(int slots) => Content?.SetSize(0, slots * PanelWidth);

    /// <summary>Where the content sits to show a slot; a negative slot means the current position rounded to whole panels.</summary>
    public float GetPositionByIndex(int slot)
    {
        if (slot >= 0)
        {
            return -PanelWidth * slot;
        }

        return PanelWidth == 0 ? 0 : MathF.Round(Position.X / PanelWidth, MidpointRounding.ToEven) * PanelWidth;
    }

    private void SetPanelsPositions()
    {
        for (var id = 0; id < Count; id++)
        {
            if (Panels[id].PanelObject.Rect is { } rect)
            {
                rect.AnchoredPosition = rect.AnchoredPosition with { X = PanelWidth * (GetIndexByPanelId(id) + _indexSwap) };
            }
        }
    }

    /// <summary>
    /// From no rotation with 5 looping panels, panel 0 goes from slot 1 to 5 and the others drop
    /// one slot; the shift of 1 then draws those where they were and panel 0 in slot 6.
    /// </summary>
    private void IncrementOffset()
    {
        _indexOffset = _indexOffset + 1 > Count - 1 ? 0 : _indexOffset + 1;
        _indexSwap++;
        SetPanelsPositions();
    }

    private void DecrementOffset()
    {
        _indexOffset = _indexOffset - 1 < 0 ? Count - 1 : _indexOffset - 1;
        _indexSwap--;
        SetPanelsPositions();
    }

    private void SwapIfNeeded(int target)
    {
        if (!InfinityLoop)
        {
            return;
        }

        if (target < _currentIndex)
        {
            SwapPanelsOnLeftSide();
        }
        else if (target > _currentIndex)
        {
            SwapPanelsOnRightSide();
        }
    }

    /// <summary>
    /// Used when a drag turns round or ends where it began. The opposite rotation also repositions
    /// the panels, so it runs before the shift is zeroed.
    /// </summary>
    private void RevertSwapIfNeeded(int slot)
    {
        if (slot == _rightCheckIndex && _wasRightSwap)
        {
            DecrementOffset();
            _wasRightSwap = false;
        }

        if (slot == _leftCheckIndex && _wasLeftSwap)
        {
            IncrementOffset();
            _wasLeftSwap = false;
        }

        _indexSwap = 0;
        if (slot == _rightCheckIndex || slot == _leftCheckIndex)
        {
            SetPosition(slot);
        }
    }

    /// <summary>The slot a finished drag moves to: a neighbour once the drag went past the threshold.</summary>
    private int GetNextIndex()
    {
        var next = _currentIndex;
        // The drag already crossed into another slot and ScrollStep recorded it, so that slot is
        // the target and the threshold no longer matters.
        if (GetIndexByPosition() != _currentIndex || _currentIndex != _indexWhenDragStarted)
        {
            return next;
        }

        var x = MathF.Abs(Position.X);
        var p = PanelWidth * _currentIndex;
        // At slot 2 with width 1000 and threshold 300, 2350 goes on to slot 3, 1650 goes back to
        // slot 1, and 2250 stays.
        if (x - MinSwapThreshold > p && _currentIndex + 1 <= Count + 1)
        {
            next = _currentIndex + 1;
        }
        else if (x + MinSwapThreshold < p && _currentIndex - 1 >= 0)
        {
            next = _currentIndex - 1;
        }

        return next;
    }

    private void ScrollStep()
    {
        var slot = GetIndexByPosition();
        if (slot != _currentIndex)
        {
            _currentIndex = slot;
            OnScrollEvent?.Invoke(slot, PanelIdAfterScroll(slot));
        }
    }

    private int PanelIdAfterScroll(int t)
    {
        if (Count == 0)
        {
            return 0;
        }

        // Works out the id as it will be once the move settles: back at the starting slot the swap
        // will be undone, so its rotation is discounted here.
        var o = _indexOffset;
        if (t == _indexWhenDragStarted)
        {
            if (t == _rightCheckIndex && _wasRightSwap)
            {
                o--;
            }
            else if (t == _leftCheckIndex && _wasLeftSwap)
            {
                o++;
            }
        }
        else if (t == _rightCheckIndex + 1)
        {
            // With 5 panels swapped at slot 4, slot 5 shows panel 4: (1 + 4 - 1) % 5 = 4, whereas
            // using 5 would give 0.
            t = _rightCheckIndex;
        }
        else if (t + 1 == _leftCheckIndex)
        {
            t = _leftCheckIndex;
        }

        return (o + t - Loop) % Count;
    }

    private void SetIndex(int slot, bool initialising)
    {
        if (InfinityLoop)
        {
            SetLoopPosition(slot, initialising);
        }
        else
        {
            SetPosition(slot);
        }

        // Read back from the position because looping may have landed on a check slot instead of
        // the requested one.
        _currentIndex = GetIndexByPosition();
        OnPanelChangeEvent?.Invoke(_currentIndex, GetPanelIdByIndex(_currentIndex));
    }

    /// <summary>After a move one slot past a check slot the strip goes back to the check slot showing the same panel.</summary>
    private void SetLoopPosition(int slot, bool initialising)
    {
        if (slot == _indexWhenDragStarted)
        {
            RevertSwapIfNeeded(slot);
            return;
        }

        // OpenPanel looks its slot up after rotating, so that slot is already final; an animated
        // target still counts the shift and lies one further out.
        var k = initialising ? 0 : 1;
        var j = slot;
        if (slot - k == _rightCheckIndex && _scrollPanelsDirection == ScrollPanelsDirection.Right)
        {
            j = _rightCheckIndex;
        }
        else if (slot + k == _leftCheckIndex && _scrollPanelsDirection == ScrollPanelsDirection.Left)
        {
            j = _leftCheckIndex;
        }

        SetPosition(j);
        // Content and panels both move back by one panel width, so the view keeps showing the same
        // panel.
        _indexSwap = 0;
        SetPanelsPositions();
    }
}
