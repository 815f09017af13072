namespace Brix.Core.Framework;

/// <summary>The stored record of a hero's rune slot; carried in the stored data only.</summary>
public sealed class RuneSessionData
{
    public int RuneId;
    public int Level;
}
