using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Dungeon;

/// <summary>The tooltip that explains the random elemental shards of a stage's element.</summary>
public sealed class DungeonRandomElementalShardsPopupBehaviour : Behaviour
{
    public Label? Title { get; set; }

    public Label? Desc { get; set; }

    public void SetData(string title, string desc)
    {
        Title.PutText(title);
        Desc.PutText(desc);
    }
}
