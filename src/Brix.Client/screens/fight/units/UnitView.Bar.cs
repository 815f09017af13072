/*
 * Takes, shows, hides and releases the bar above a unit. InitBar stores whether the view has a bar
 * at all, then takes one or reuses the present one and leaves it hidden until SetBarVisibility
 * shows it, as on arrival at the start position.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>The bar above the unit.</summary>
public sealed partial class UnitView
{
    private bool _unitBarHidden;

    public IUnitBar? UnitBar { get; private set; }

    /// <summary>Takes a sprite bar from the scene's type pool for this view's side, unless the view shows none.</summary>
    public void AddUnitBar()
    {
        // Without a stage there is no pool or container, so UnitBar stays null and callers must
        // allow for that.
        if (_unitBarHidden || FightBehaviour is not { } root)
        {
            return;
        }

        if (!root.Services.UnitUIBarSprites)
        {
            throw new InvalidOperationException("Old Hp Bars are no longer supported! GameSettings.UnitUIBarSprites must be true");
        }

        var container = root.UnitBarSpriteContainer ?? throw new InvalidOperationException("UnitView FightBehaviour.UnitBarSpriteContainer is null");
        var bar = root.Services.Pools.Types?.Acquire<UnitBarSprite>(container, true);
        if (bar == null)
        {
            return;
        }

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

        // DisabledHpBar beats a request to show and makes the hiding instant, whatever the caller
        // asked for.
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
        // Stored before AddUnitBar, which reads it. A later team change also goes through
        // AddUnitBar and so respects the choice.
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
