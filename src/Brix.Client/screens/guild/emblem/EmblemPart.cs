namespace Brix.Client.Screens.Guild;

/// <summary>The three parts of a guild emblem.</summary>
public enum EmblemPart
{
    Symbol = 0,
    Border = 1,
    Background = 2,
}
