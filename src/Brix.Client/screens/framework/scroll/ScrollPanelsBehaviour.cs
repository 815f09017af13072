using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// A row of full-width panels swiped one at a time, endlessly in both directions when there are two or more: the
/// content is a strip of slots with an extra slot at each end, and panel ids are rotated over the slots (with a
/// shift that keeps what is on screen in place) whenever the strip reaches a check slot. Owns the
/// <see cref="ScrollRectView"/> and <see cref="ScrollRectScroller"/> on its object; add them first.
/// </summary>
public sealed partial class ScrollPanelsBehaviour : Component, IScrollRect
{
    private const float NarrowAspect = 1.7777778f;

    [NotCopied] private int _currentIndex;
    [NotCopied] private int _leftCheckIndex;
    [NotCopied] private int _rightCheckIndex;
    [NotCopied] private ScrollRectView? _scrollRectView;
    [NotCopied] private ScrollRectScroller? _scrollRectScroller;
    [NotCopied] private int _indexWhenDragStarted = -1;
    [NotCopied] private int _targetIndex = -1;
    [NotCopied] private bool _scrollEnabled = true;
    [NotCopied] private ScrollPanelsDirection _scrollPanelsDirection;
    [NotCopied] private int _indexOffset;
    [NotCopied] private int _indexSwap;
    [NotCopied] private bool _wasRightSwap;
    [NotCopied] private bool _wasLeftSwap;

    /// <summary>A panel became the current one: slot, panel id.</summary>
    [field: NotCopied]
    public event Action<int, int>? OnPanelChangeEvent;

    [field: NotCopied]
    public event Action? OnStartDragEvent;

    [field: NotCopied]
    public event Action? OnEndDragEvent;

    /// <summary>The slot under the view changed while moving: slot, panel id.</summary>
    [field: NotCopied]
    public event Action<int, int>? OnScrollEvent;

    [field: NotCopied]
    public event Action<ScrollPanelsBehaviour>? ScrollStartedEventHandler;

    [field: NotCopied]
    public event Action<ScrollPanelsBehaviour>? ScrollEndedEventHandler;

    /// <summary>The panels; a panel id is its position here.</summary>
    public IPanelObject[] Panels { get; private set; } = [];

    public bool DisableDrag { get; set; }

    /// <summary>Drag distance that flips to the neighbouring panel.</summary>
    public int MinSwapThreshold { get; set; } = 300;

    public float PanelWidth { get; set; } = 1000;

    /// <summary>Endless paging; <see cref="SetPanels"/> sets it to whether there is more than one panel.</summary>
    public bool InfinityLoop { get; set; } = true;

    /// <summary>The strip of slots that moves.</summary>
    public RectTransform? Content { get; set; }

    public int CurrentIndex => _currentIndex;

    public int LeftCheckIndex => _leftCheckIndex;

    public int RightCheckIndex => _rightCheckIndex;

    public int IndexOffset => _indexOffset;

    public bool IsDragging => _scrollRectView?.IsDragging == true;

    public Vector2 Position
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (Content != null)
            {
                Content.AnchoredPosition = value;
            }
        }
    }

    private int Count => Panels.Length;

    private int Loop => InfinityLoop ? 1 : 0;

    protected override void OnCreated()
    {
        _scrollRectScroller = Owner.GetComponent<ScrollRectScroller>();
        _scrollRectView = Owner.GetComponent<ScrollRectView>();
        if (_scrollRectView != null)
        {
            _scrollRectView.SetIScrollRect(this);
            _scrollRectView.OnBeginDragEvent += BeginDrag;
            _scrollRectView.OnDragEvent += DragStep;
            _scrollRectView.OnEndDragEvent += EndDrag;
        }

        if (_scrollRectScroller != null)
        {
            _scrollRectScroller.Init(this);
            _scrollRectScroller.OnBeginScrollEvent += _ => ScrollStartedEventHandler?.Invoke(this);
            _scrollRectScroller.OnScrollEvent += _ => ScrollStep();
            _scrollRectScroller.OnEndScrollEvent += _ => AutoScrollEnded();
        }

        if (Host.Screen.Aspect < NarrowAspect && Rect is { } rect)
        {
            rect.Pivot = rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        }
    }

    /// <summary>Takes the panels, sizes the strip and sets the check slots.</summary>
    public void SetPanels(IPanelObject[] panels)
    {
        Panels = panels;
        InfinityLoop = panels.Length > 1;
        if (panels.Length > 2)
        {
            _leftCheckIndex = 2;
            _rightCheckIndex = panels.Length - 1;
        }
        else
        {
            _leftCheckIndex = 1;
            _rightCheckIndex = panels.Length;
        }

        SetContentSize(GetPanelsCount());
    }

    /// <summary>Shows a panel at once, with its neighbours on both sides.</summary>
    public void OpenPanel(int panelId)
    {
        _scrollEnabled = true;
        SetPanelsPositions();
        _scrollPanelsDirection = ScrollPanelsDirection.None;
        _indexWhenDragStarted = -1;
        var slot = GetIndexByPanelId(panelId);
        _currentIndex = slot < _rightCheckIndex ? _leftCheckIndex : _rightCheckIndex;
        SetPosition(_currentIndex);
        SetDirection(slot);
        SwapIfNeeded(slot);
        SetIndex(GetIndexByPanelId(panelId), true);
    }

    /// <summary>An animated move to a slot.</summary>
    public void ScrollToIndex(int slot)
    {
        _scrollRectView?.ResetDragDelta();
        SetDirection(slot);
        SwapIfNeeded(slot);
        MoveTo(slot);
    }

    public void SetScrollEnabled(bool enabled) => _scrollEnabled = enabled;

    /// <summary>After the parent screen closed: rotation and shift back to none.</summary>
    public void OnParentDeactivateCompleted()
    {
        _indexOffset = 0;
        _indexSwap = 0;
        SetPanelsPositions();
    }

    public void HandleInteractivity(bool interactable)
    {
        var group = Owner.GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();
        group.Interactable = interactable;
    }

    public bool CanDrag()
    {
        var group = Owner.GetComponent<CanvasGroup>();
        if ((group != null && !group.Interactable) || !_scrollEnabled || DisableDrag || Count < 2 || _scrollRectScroller == null)
        {
            return false;
        }

        _scrollRectScroller.InvalidateBeforeDrag();
        return !_scrollRectScroller.IsAutoScroll && !_scrollRectScroller.IsAutoScrollingScheduled;
    }

    public bool CanUpdateInertiaScroll() =>
        _scrollRectScroller != null && !_scrollRectScroller.IsAutoScroll && !_scrollRectScroller.IsAutoScrollingScheduled;

    public void AddLateUpdateListener(Action<ScrollRectView> listener)
    {
        if (_scrollRectView != null)
        {
            _scrollRectView.OnLateUpdateEvent += listener;
        }
    }

    public void RemoveLateUpdateListener(Action<ScrollRectView> listener)
    {
        if (_scrollRectView != null)
        {
            _scrollRectView.OnLateUpdateEvent -= listener;
        }
    }

    public void StopMovement()
    {
        _scrollRectView?.StopMovement();
        _scrollRectScroller?.StopMovement();
    }

    private void BeginDrag(ScrollRectView view, PointerEventData data)
    {
        _indexWhenDragStarted = _currentIndex;
        if (InfinityLoop)
        {
            if (data.Delta.X > 0)
            {
                _scrollPanelsDirection = ScrollPanelsDirection.Left;
                SwapPanelsOnLeftSide();
            }
            else
            {
                _scrollPanelsDirection = ScrollPanelsDirection.Right;
                SwapPanelsOnRightSide();
            }
        }

        SetInteractivity(false);
        OnStartDragEvent?.Invoke();
    }

    private void DragStep(ScrollRectView view, PointerEventData data)
    {
        ScrollStep();
        var x = Position.X;
        var startX = view.ContentStartPosition.X;
        if (x < startX && _scrollPanelsDirection == ScrollPanelsDirection.Left)
        {
            RevertSwapIfNeeded(_currentIndex);
            _scrollPanelsDirection = ScrollPanelsDirection.Right;
            SwapPanelsOnRightSide();
        }
        else if (x > startX && _scrollPanelsDirection == ScrollPanelsDirection.Right)
        {
            RevertSwapIfNeeded(_currentIndex);
            _scrollPanelsDirection = ScrollPanelsDirection.Left;
            SwapPanelsOnLeftSide();
        }
    }

    private void EndDrag(ScrollRectView view, PointerEventData data)
    {
        var next = GetNextIndex();
        _currentIndex = Math.Clamp(_currentIndex, _leftCheckIndex, Math.Max(_leftCheckIndex, _rightCheckIndex));
        SetDirection(next);
        MoveTo(next);
        OnEndDragEvent?.Invoke();
    }

    private void MoveTo(int slot)
    {
        _targetIndex = slot;
        _scrollRectScroller?.ScheduleScroll(new Vector2(GetPositionByIndex(slot), Position.Y));
    }

    private void AutoScrollEnded()
    {
        var t = _targetIndex;
        _targetIndex = -1;
        SetIndex(t, false);
        _indexWhenDragStarted = -1;
        _wasLeftSwap = false;
        _wasRightSwap = false;
        ScrollEndedEventHandler?.Invoke(this);
        SetInteractivity(true);
    }

    private void SetInteractivity(bool interactive)
    {
        foreach (var panel in Panels)
        {
            panel.OnParentInteractivity(interactive);
        }
    }
}
