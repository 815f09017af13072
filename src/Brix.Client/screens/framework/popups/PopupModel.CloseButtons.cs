using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

public sealed partial class PopupModel
{
    /// <summary>The name the windows' close buttons carry (<see cref="ScreenKit.CloseButton"/>).</summary>
    public const string CloseButtonName = "CloseButton";

    // Close buttons and title ribbons hidden because a popup covers their window; each shows again once its window
    // is on top. A covered ribbon stood out beside the ribbon of the popup over it.
    private readonly HashSet<SceneObject> _coveredCloseButtons = new();
    private readonly HashSet<SceneObject> _coveredRibbons = new();

    // The active popups in the order they last came on top: a popup opened again while active (one instance per
    // id) keeps its place in the stack but draws above what was opened over it.
    private readonly List<IPopupBehaviour> _onTopOrder = new();

    /// <summary>The close buttons hidden under the top-most popup.</summary>
    public IReadOnlyCollection<SceneObject> CoveredCloseButtons => _coveredCloseButtons;

    /// <summary>The title ribbons hidden under the top-most popup.</summary>
    public IReadOnlyCollection<SceneObject> CoveredRibbons => _coveredRibbons;

    /// <summary>
    /// Only the top-most window shows a close button and a ribbon: the popups under it and the open loop hide theirs.
    /// A see-through layer over the top window (a speaker) covers nothing.
    /// </summary>
    private void RefreshCloseButtons(IPopupBehaviour? raised)
    {
        if (raised != null && _activePopups.Contains(raised))
        {
            _onTopOrder.Remove(raised);
            _onTopOrder.Add(raised);
        }

        _onTopOrder.RemoveAll(p => !_activePopups.Contains(p));
        var buttons = new HashSet<SceneObject>();
        var ribbons = new HashSet<SceneObject>();
        var windows = _onTopOrder.FindAll(p => p.CoversWindowsBelow);
        for (var i = 0; i < windows.Count - 1; i++)
        {
            AddCovered(buttons, ribbons, windows[i] as Behaviour, windows[i].CloseButton);
        }

        if (windows.Count > 0 && Context.CoreLoopModel.ActiveLoopBehaviour is Behaviour loop)
        {
            AddCovered(buttons, ribbons, loop, null);
        }

        // A popup built inside a covered window keeps its own close button and ribbon while it is on top.
        if (windows.Count > 0 && windows[^1] is Behaviour top)
        {
            buttons.RemoveWhere(b => IsWithin(b, top.Owner));
            ribbons.RemoveWhere(r => IsWithin(r, top.Owner));
        }

        Cover(_coveredCloseButtons, buttons);
        Cover(_coveredRibbons, ribbons);
    }

    // Shows what is no longer covered and hides what newly is, remembering only what this model hid.
    private static void Cover(HashSet<SceneObject> hidden, HashSet<SceneObject> covered)
    {
        foreach (var o in hidden.Where(o => !covered.Contains(o)).ToList())
        {
            hidden.Remove(o);
            if (!o.IsDestroyed)
            {
                o.SetActive(true);
            }
        }

        foreach (var o in covered.Where(o => o.ActiveSelf))
        {
            o.SetActive(false);
            hidden.Add(o);
        }
    }

    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    private static void AddCovered(HashSet<SceneObject> buttons, HashSet<SceneObject> ribbons, Behaviour? window, ButtonElement? own)
    {
        if (own != null && !own.Owner.IsDestroyed)
        {
            buttons.Add(own.Owner);
        }

        if (window == null || window.Owner.IsDestroyed)
        {
            return;
        }

        foreach (var button in window.Owner.GetComponentsInChildren<ButtonElement>(true).Where(b => b.Owner.Name == CloseButtonName))
        {
            buttons.Add(button.Owner);
        }

        foreach (var ribbon in window.Owner.GetComponentsInChildren<WindowRibbon>(true))
        {
            ribbons.Add(ribbon.Owner);
        }
    }
}
