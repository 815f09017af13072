namespace Brix.Client.Screens.Framework;

/// <summary>
/// A popup whose body is a tab bar: its pages belong to the popup, hear each of its opening and closing steps, and
/// the popup opens on its first tab every time.
/// </summary>
public abstract class TabbedPopupBehaviour<TProperties> : PopupBehaviour<TProperties>
    where TProperties : ScreenProperties, new()
{
    public TabsElement? TabsElement { get; set; }

    protected override void Init()
    {
        base.Init();
        Components.MatchHeight.ProcessOn(Owner);
        TabsElement?.SetParent(this);
    }

    protected override void OnActivateStarted(TProperties? properties)
    {
        base.OnActivateStarted(properties);
        OnTabsOpening(properties);
        TabsElement?.OnActivateParent();
        OnTabsWoken(properties);
        TabsElement?.OnTabClicked(0);
    }

    /// <summary>Runs as the popup opens, before its pages hear it and the first tab is chosen.</summary>
    protected virtual void OnTabsOpening(TProperties? properties)
    {
    }

    /// <summary>Runs once the pages have heard the popup open, before the first tab is chosen.</summary>
    protected virtual void OnTabsWoken(TProperties? properties)
    {
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        TabsElement?.OnActivateParentCompleted();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        TabsElement?.OnDeactivateParent();
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        TabsElement?.OnDeactivateParentCompleted();
    }
}
