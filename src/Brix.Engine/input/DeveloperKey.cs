namespace Brix.Engine.Input;

/// <summary>The keys the developer tools read (the game itself is played with the pointer).</summary>
public enum DeveloperKey
{
    Tab = 0,
    Space = 1,
    Plus = 2,
    Minus = 3,
    One = 4,
    F11 = 5,
    F12 = 6,
}
