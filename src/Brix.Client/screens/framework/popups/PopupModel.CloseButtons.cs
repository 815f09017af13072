using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

public sealed partial class PopupModel
{
    /// <summary>The name the windows' close buttons carry (<see cref="ScreenKit.CloseButton"/>).</summary>
    public const string CloseButtonName = "CloseButton";

    // Close buttons hidden because a popup covers their window; each shows again once its window is on top.
    private readonly HashSet<SceneObject> _coveredCloseButtons = new();

    /// <summary>The close buttons hidden under the top-most popup.</summary>
    public IReadOnlyCollection<SceneObject> CoveredCloseButtons => _coveredCloseButtons;

    /// <summary>Only the top-most window shows a close button: the popups under it and the open loop hide theirs.</summary>
    private void RefreshCloseButtons()
    {
        var covered = new HashSet<SceneObject>();
        for (var i = 0; i < _activePopups.Count - 1; i++)
        {
            AddCloseButtons(covered, _activePopups[i] as Behaviour, _activePopups[i].CloseButton);
        }

        if (_activePopups.Count > 0 && Context.CoreLoopModel.ActiveLoopBehaviour is Behaviour loop)
        {
            AddCloseButtons(covered, loop, null);
        }

        // A popup built inside a covered window keeps its own close button while it is on top.
        if (_activePopups.Count > 0 && _activePopups[^1] is Behaviour top)
        {
            covered.RemoveWhere(b => IsWithin(b, top.Owner));
        }

        foreach (var button in _coveredCloseButtons.Where(b => !covered.Contains(b)).ToList())
        {
            _coveredCloseButtons.Remove(button);
            if (!button.IsDestroyed)
            {
                button.SetActive(true);
            }
        }

        foreach (var button in covered.Where(b => b.ActiveSelf))
        {
            button.SetActive(false);
            _coveredCloseButtons.Add(button);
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

    private static void AddCloseButtons(HashSet<SceneObject> into, Behaviour? window, ButtonElement? own)
    {
        if (own != null && !own.Owner.IsDestroyed)
        {
            into.Add(own.Owner);
        }

        if (window == null || window.Owner.IsDestroyed)
        {
            return;
        }

        foreach (var button in window.Owner.GetComponentsInChildren<ButtonElement>(true).Where(b => b.Owner.Name == CloseButtonName))
        {
            into.Add(button.Owner);
        }
    }
}
