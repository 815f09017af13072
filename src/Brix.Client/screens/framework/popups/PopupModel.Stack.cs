/*
 * Tracks which component serves each popup id and which popups are active, opening or closing.
 * _activePopups and _cameraDepths run in parallel, the last entry being the top, so an entry must
 * be added to or removed from both at the same index. SetPopupActive does this and then has the
 * close buttons and ribbons refreshed.
 */
namespace Brix.Client.Screens.Framework;

public sealed partial class PopupModel
{
    public void RegisterPopup(PopupId popup, IPopupBehaviour behaviour)
    {
        // The first registration wins; a later component for the same id is only logged.
        if (!_popups.TryAdd(popup, behaviour))
        {
            Log.Warning("Popup already registered: " + popup.Id);
        }
    }

    /// <summary>Removes the registration, only when it is this component's (a duplicate never removes the live one).</summary>
    public void UnRegisterPopup(PopupId popup, IPopupBehaviour? behaviour = null)
    {
        // Passing no behaviour removes whatever is registered, which is how UnloadPopup calls it.
        if (behaviour == null || (_popups.TryGetValue(popup, out var registered) && registered == behaviour))
        {
            _popups.Remove(popup);
        }
    }

    public bool IsRegistered(PopupId popup) => _popups.ContainsKey(popup);

    /// <summary>Puts the popup on the active stack (once) or takes it off.</summary>
    public void SetPopupActive(PopupId popup, bool active, IPopupBehaviour behaviour, float cameraDepth)
    {
        if (popup == Popup.None)
        {
            return;
        }

        var index = _activePopups.FindIndex(p => p.GetPopupId() == popup);
        if (active)
        {
            // A popup whose id is already on the stack keeps its place and its earlier camera
            // depth.
            if (index < 0)
            {
                _activePopups.Add(behaviour);
                _cameraDepths.Add(cameraDepth);
            }
        }
        else if (index >= 0)
        {
            // Prefers the caller's own slot; a component that is not on the stack takes off the
            // first entry with its id instead.
            var own = _activePopups.IndexOf(behaviour);
            var at = own >= 0 ? own : index;
            _activePopups.RemoveAt(at);
            _cameraDepths.RemoveAt(at);
        }

        // Needed even when the stack did not change: a popup opened again must still move to the
        // end of the on-top order.
        RefreshCloseButtons(active ? behaviour : null);
    }

    public void RemoveFromOpening(PopupId popup) => _openingPopups.Remove(popup);

    public void AddToClosing(PopupId popup)
    {
        if (!_closingPopups.Contains(popup.Id))
        {
            _closingPopups.Add(popup.Id);
        }
    }

    public void RemoveFromClosing(PopupId popup) => _closingPopups.Remove(popup.Id);

    public bool IsSomePopupActive => _activePopups.Count > 0;

    public int ActivePopupCount => _activePopups.Count;

    public bool IsSomePopupOpeningClosingOrActive => _activePopups.Count > 0 || _openingPopups.Count > 0 || _closingPopups.Count > 0;

    public bool IsPopupActive(PopupId popup) => _activePopups.Exists(p => p.GetPopupId() == popup);

    public bool IsPopupActive(string id) => _activePopups.Exists(p => p.GetPopupId().Id == id);

    public bool IsPopupOpeningOrActive(PopupId popup) => _openingPopups.Contains(popup) || IsPopupActive(popup);

    public PopupId GetTopMostPopup() => _activePopups.Count == 0 ? Popup.None : _activePopups[^1].GetPopupId();

    public IPopupBehaviour? GetTopMostActivePopupBehaviour()
    {
        for (var i = _activePopups.Count - 1; i >= 0; i--)
        {
            // Popups still opening or closing are passed over, unlike in GetTopMostPopup, which
            // goes by position alone.
            if (_activePopups[i].PopupState == PopupState.Active)
            {
                return _activePopups[i];
            }
        }

        return null;
    }

    public float GetTopMostCameraDepth() => _cameraDepths.Count == 0 ? 0f : _cameraDepths[^1];

    /// <summary>The registered component; an unregistered popup is an error.</summary>
    public IPopupBehaviour GetPopupBehaviour(PopupId popup) =>
        _popups.TryGetValue(popup, out var behaviour) ? behaviour : throw new KeyNotFoundException("No popup registered for " + popup.Id);
}
