using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>
/// The storage loop: a tabbed screen holding the weapons, items and weapon shards tabs; every opening starts on
/// the tab it was left on.
/// </summary>
public sealed class StorageLoopBehaviour : LoopBehaviour<ScreenProperties>, IScreenWithCurrencies
{
    public override CoreLoop LoopId => CoreLoop.Storage;

    public TabsElement? Tabs { get; set; }

    public void ReDrawCurrencies() =>
        PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(this, [GameCurrencyId.Gold, GameCurrencyId.Gem]);

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (Tabs == null)
        {
            return;
        }

        Tabs.SetParent(this);
        Tabs.OnActivateParent();
        Tabs.OnTabClicked(Tabs.CurrentTab);
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        Tabs?.OnActivateParentCompleted();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        Tabs?.OnDeactivateParent();
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        Tabs?.OnDeactivateParentCompleted();
    }
}
