using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The storage loop: the same pages, told that the loop opens before the first tab is selected.</summary>
public sealed class StorageBehaviour : HeroesBehaviour
{
    public override CoreLoop LoopId => CoreLoop.Storage;

    protected override void OpenPages()
    {
        TabsElement?.OnActivateParent();
        TabsElement?.OnTabClicked(0);
    }
}
