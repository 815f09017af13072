namespace Brix.Engine.Ui;

/// <summary>What a scroll view does at the content's edges.</summary>
public enum MovementType
{
    /// <summary>The content may move anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past an edge with growing resistance and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
