using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Squads;

/// <summary>One place of a drag-and-drop group that holds one piece of content and can be locked.</summary>
public class Slot : Behaviour
{
    public object? Content { get; set; }

    public SlotState State { get; set; }

    /// <summary>Derived slots narrow which slots take content at all.</summary>
    public virtual bool IsEnabled => true;

    public RectTransform? RectTransform => Owner.Rect;

    public bool IsEmpty => Content == null;

    public bool IsLocked => State == SlotState.Locked;

    /// <summary>False when locked, or when holding content that may not be swapped; otherwise <see cref="IsEnabled"/>.</summary>
    public virtual bool CanFill(object? content, bool canSwap)
    {
        if (IsLocked || (!IsEmpty && !canSwap))
        {
            return false;
        }

        return IsEnabled;
    }

    public virtual void Empty() => Content = null;

    /// <summary>Locks the slot; the base ignores why.</summary>
    public virtual void Lock(LockType lockType, string? reason, bool showLockIcon, string? text) => State = SlotState.Locked;

    public virtual void Unlock(LockType lockType) => State = SlotState.Unlocked;

    public virtual Vector3 GetContentLocalPosition() => Vector3.Zero;
}
