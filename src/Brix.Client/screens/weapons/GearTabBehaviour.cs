using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;

namespace Brix.Client.Screens.Weapons;

/// <summary>
/// A storage tab page of a filtered grid: every visit starts unfiltered, and the grid starts and stops with its
/// host screen.
/// </summary>
public abstract class GearTabBehaviour : TabBehaviour
{
    public FilterWidget? FilterWidget { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>Whether the screen hosting the page is shown.</summary>
    protected bool ParentShown => _parent is { IsActive: true };

    public override void Show()
    {
        base.Show();
        FilterWidget?.Show();
        ResetFilter();
        FilterData();
        SortData();
    }

    public override void OnActivateParent()
    {
        base.OnActivateParent();
        ScrollWidget?.BeforeStart();
    }

    public override void OnActivateParentCompleted()
    {
        base.OnActivateParentCompleted();
        ScrollWidget?.StartWidget(false, 0);
    }

    public override void OnDeactivateParentCompleted()
    {
        base.OnDeactivateParentCompleted();
        ScrollWidget?.Stop(true);
    }

    /// <summary>No filter, every toggle off.</summary>
    public void ResetFilter()
    {
        ClearFilter();
        FilterWidget?.ResetFilter();
        foreach (var button in FilterWidget?.Buttons ?? [])
        {
            button.RefreshSelected();
        }
    }

    protected abstract void ClearFilter();

    /// <summary>Rebuilds the shown list from the model's list and the filter.</summary>
    protected abstract void FilterData();

    /// <summary>Sorts the shown list and refills the grid from its start.</summary>
    protected abstract void SortData();
}
