using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>A cell of the demonstration list: a text showing the item's number.</summary>
public sealed class ScrollRectExampleIcon : Component, IPoolState
{
    public Label? Text { get; set; }

    public void OnAcquiredPooler()
    {
    }

    public void OnReturnedPooler()
    {
    }
}
