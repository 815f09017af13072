using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// Hands drags in one direction from the list on this object to an outer one (a horizontal strip inside a
/// vertical list passes vertical swipes on), while this list stays still. A diagonal start with equal movement
/// on both axes is never redirected.
/// </summary>
public sealed class ScrollRectDragRedirect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [NotCopied] private bool _redirecting;
    [NotCopied] private List<Component> _behaviours = [];
    [NotCopied] private ScrollRectView? _scrollRectView;

    /// <summary>The object that receives redirected drags; unset means the nearest engine scroll view above.</summary>
    public SceneObject? Target { get; set; }

    public bool RedirectHorizontal { get; set; }

    public bool RedirectVertical { get; set; }

    public bool IsRedirecting => _redirecting;

    protected override void OnStart()
    {
        _scrollRectView = Owner.GetComponent<ScrollRectView>();
        Target ??= Owner.GetComponentInParent<ScrollView>()?.Owner;
        if (Target == null)
        {
            Enabled = false;
            return;
        }

        _behaviours = [.. Target.Components];
    }

    public void OnInitializePotentialDrag(PointerEventData data) => Forward<IInitializePotentialDragHandler>(h => h.OnInitializePotentialDrag(data));

    public void OnBeginDrag(PointerEventData data)
    {
        _redirecting = false;
        var delta = data.Delta;
        var horizontal = MathF.Abs(delta.X) > MathF.Abs(delta.Y);
        var vertical = MathF.Abs(delta.X) < MathF.Abs(delta.Y);
        if (!HasHandler<IBeginDragHandler>() || !((RedirectHorizontal && horizontal) || (RedirectVertical && vertical)))
        {
            return;
        }

        _redirecting = true;
        if (_scrollRectView != null)
        {
            // This list may already have taken the drag (components run in order); it gives the gesture up.
            _scrollRectView.CancelDrag();
            _scrollRectView.LockedUpdate = true;
            _scrollRectView.Disabled = true;
        }

        Forward<IBeginDragHandler>(h => h.OnBeginDrag(data));
    }

    public void OnDrag(PointerEventData data)
    {
        if (_redirecting)
        {
            Forward<IDragHandler>(h => h.OnDrag(data));
        }
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (!_redirecting)
        {
            return;
        }

        Forward<IEndDragHandler>(h => h.OnEndDrag(data));
        _redirecting = false;
        if (_scrollRectView != null)
        {
            _scrollRectView.LockedUpdate = false;
            _scrollRectView.Disabled = false;
        }
    }

    private bool HasHandler<T>()
        where T : class
    {
        foreach (var c in _behaviours)
        {
            if (c is T && c != this && c.Enabled && !c.IsDestroyed)
            {
                return true;
            }
        }

        return false;
    }

    private void Forward<T>(Action<T> call)
        where T : class
    {
        foreach (var c in _behaviours)
        {
            if (c is T handler && c != this && c.Enabled && !c.IsDestroyed)
            {
                call(handler);
            }
        }
    }
}
