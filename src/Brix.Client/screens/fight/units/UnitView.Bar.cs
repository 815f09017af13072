namespace Brix.Client.Screens.FightView;

/// <summary>The bar above the unit.</summary>
public sealed partial class UnitView
{
    private bool _unitBarHidden;

    public IUnitBar? UnitBar { get; private set; }

    /// <summary>Takes a bar for this view's side, unless the view shows none.</summary>
    public void AddUnitBar()
    {
        if (_unitBarHidden || FightBehaviour?.UnitBarContainer is not { } container)
        {
            return;
        }

        var bar = FightBehaviour.Services.Pools.AcquireBar(container, FightBehaviour);
        UnitBar = bar;
        bar.SetUnitView(this, IsLeftTeam);
    }

    public void RemoveUnitBar(bool instant)
    {
        UnitBar?.Hide(true, instant);
        UnitBar = null;
    }

    public void SetBarVisibility(bool visible, bool instant)
    {
        if (IsDestroyed || UnitBar == null)
        {
            return;
        }

        if (DisabledHpBar || !visible)
        {
            UnitBar.Hide(false, DisabledHpBar || instant);
        }
        else
        {
            UnitBar.Show(false, instant);
        }
    }

    private void InitBar(bool hideUnitBar)
    {
        _unitBarHidden = hideUnitBar;
        if (hideUnitBar)
        {
            RemoveUnitBar(true);
            return;
        }

        if (UnitBar == null)
        {
            AddUnitBar();
        }
        else
        {
            UnitBar.SetUnitView(this, IsLeftTeam);
        }

        SetBarVisibility(false, true);
    }
}
