namespace Brix.Core.Framework;

/// <summary>What stands in for the characters a text tween has not revealed yet.</summary>
public enum ScrambleMode
{
    None = 0,
    All = 1,
    Uppercase = 2,
    Lowercase = 3,
    Numerals = 4,
    Custom = 5,
}
