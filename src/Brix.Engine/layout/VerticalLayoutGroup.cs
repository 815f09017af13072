namespace Brix.Engine.Layout;

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => true;
}
