namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>One item of the demonstration list: its number and its cell size.</summary>
public sealed record ScrollRectExampleData(int Number, float Width, float Height);
