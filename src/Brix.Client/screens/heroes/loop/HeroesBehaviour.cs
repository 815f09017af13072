using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The heroes loop: a full screen of tab pages (the hero list first, then the gallery).</summary>
public class HeroesBehaviour : LoopBehaviour<ScreenProperties>
{
    public TabsElement? TabsElement { get; set; }

    public override CoreLoop LoopId => CoreLoop.Heroes;

    protected override void Init()
    {
        base.Init();
        TabsElement?.SetParent(this);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        OpenPages();
    }

    /// <summary>The first tab is selected, then every page hears that the loop opens.</summary>
    protected virtual void OpenPages()
    {
        TabsElement?.OnTabClicked(0);
        TabsElement?.OnActivateParent();
    }

    protected override void OnActivateCompleted()
    {
        TabsElement?.OnActivateParentCompleted();
        base.OnActivateCompleted();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        TabsElement?.OnDeactivateParent();
    }

    protected override void OnDeactivateCompleted()
    {
        foreach (var tab in TabsElement?.Tabs ?? [])
        {
            tab.Hide();
        }

        TabsElement?.OnDeactivateParentCompleted();
        base.OnDeactivateCompleted();
    }
}
