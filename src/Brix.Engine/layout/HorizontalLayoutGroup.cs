namespace Brix.Engine.Layout;

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => false;
}
