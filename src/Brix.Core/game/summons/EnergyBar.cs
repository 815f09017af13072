namespace QuillMoor.Game;

/// <summary>The VIP energy bar's stored charge.</summary>
public sealed class EnergyBar
{
    public int ChargedTo { get; set; }
}
