using System.Numerics;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>What a virtualised list reads of its items: how many are shown, which cell pool serves each and how large its cell is.</summary>
public abstract class ScrollRectData
{
    /// <summary>Forgets the items.</summary>
    public virtual void Clear()
    {
    }

    /// <summary>The number of items shown.</summary>
    public virtual int GetTotalCount() => 0;

    /// <summary>The index of the widget's cell pool that serves the item at a shown index.</summary>
    public virtual int GetPoolIndex(int index) => 0;

    /// <summary>The cell size (width, height) of the item at a shown index.</summary>
    public virtual Vector2 GetCellSizeByIndex(int index, Vector2 defaultSize) => defaultSize;
}
