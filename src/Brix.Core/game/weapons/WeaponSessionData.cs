namespace QuillMoor.Game;

/// <summary>A stored weapon record as fight building reads it.</summary>
public sealed class WeaponSessionData
{
    public int InstId { get; set; }

    /// <summary>Integer id of the weapon row.</summary>
    public int DefId { get; set; }

    public int Level { get; set; } = 1;

    public int EquippedBy { get; set; }

    public long Xp { get; set; }

    /// <summary>Relative energy kept in the expedition; negative for none.</summary>
    public double ExpeditionRelativeEnergy { get; set; } = -1;

    public void Validate()
    {
        if (InstId <= 0 || DefId <= 0 || Level < 1 || Xp < 0 || double.IsNaN(ExpeditionRelativeEnergy))
        {
            throw new InvalidDataException("weapon " + InstId + ": invalid stored weapon record");
        }
    }
}
