/*
 * Keeps one overlay per lock type in _locks, and the button counts as locked while that dictionary
 * holds an entry. Lock adds or updates an overlay and Unlock destroys it; only a newly held type
 * or the release of the last one touches the grey look and the clickability. A click on an overlay
 * comes back through NotifyLockClicked.
 */
namespace Brix.Client.Screens.Framework;

public partial class ButtonElement
{
    /// <summary>Seconds before greying when the activate animation is used.</summary>
    public const float GreyDelay = 0.5f;

    /// <summary>Locks the button for the type; a held type only updates its reason, text and icon.</summary>
    public virtual void Lock(LockType lockType, string? reason, bool isLockIconVisible, string? text)
    {
        var isNew = !_locks.TryGetValue(lockType, out var overlay);
        if (isNew)
        {
            overlay = CreateLock();
            // Without an overlay nothing is stored, so this type does not lock the button and it
            // stays as clickable as before.
            if (overlay == null)
            {
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ButtonLock is null | {0} {1} {2} {3}", lockType, reason, isLockIconVisible, text));
                return;
            }

            overlay.SetBackgroundVisible(false);
            overlay.FitParentSize();
        }

        overlay!.SetReason(reason);
        overlay.SetText(text);
        overlay.SetLockIconVisible(isLockIconVisible);
        InitCanvasCamera();
        // A camera already set wins over the canvas camera; the overlay uses it to place its
        // reason text.
        Camera ??= CanvasCamera;
        overlay.Camera = Camera;
        if (!isNew)
        {
            return;
        }

        if (ActivateAnimationDisabled)
        {
            Grayscale(true);
        }
        else
        {
            // IsLocked is read when the delay ends: if the only lock is released after 0.2 s, the
            // button is not greyed at 0.5 s.
            LocalDelayedTask(() => Grayscale(IsLocked), GreyDelay);
        }

        // Stored before Interactable is cleared, because that setter hides the backgrounds of the
        // overlays in _locks.
        _locks[lockType] = overlay;
        Interactable = false;
        if (_animator != null && !ActivateAnimationDisabled)
        {
            _animator.SetTrigger("activate");
        }
    }

    /// <summary>Releases the type's lock; the last released lock restores the button.</summary>
    public virtual void Unlock(LockType lockType)
    {
        if (!_locks.Remove(lockType, out var overlay))
        {
            return;
        }

        overlay.Owner.Destroy();
        // With two types held, releasing one leaves a count of 1, so the button stays grey and
        // unclickable.
        if (IsLocked)
        {
            return;
        }

        if (ActivateAnimationDisabled)
        {
            Grayscale(false);
        }
        else
        {
            LocalDelayedTask(() => Grayscale(IsLocked), GreyDelay);
        }

        Interactable = true;
        if (_animator != null && !ActivateAnimationDisabled)
        {
            _animator.SetTrigger("activate");
        }
    }

    /// <summary>A new overlay under the button, made from the round overlay's template.</summary>
    protected virtual ButtonLock? CreateLock() => InstantiateLock(RoundLockTemplate);

    protected ButtonLock? InstantiateLock(string template)
    {
        var instance = Host.Templates.Instantiate(template, Owner);
        if (instance == null)
        {
            Log.Warning("ButtonElement CreateLock: no template " + template);
            return null;
        }

        return instance.GetComponent<ButtonLock>();
    }

    protected virtual void OnLockClicked()
    {
    }

    internal void NotifyLockClicked()
    {
        OnLockClicked();
        OnLockClickEvent.Invoke(this);
    }
}
