namespace QuillMoor.Game;

/// <summary>The stored tower record under "tower": the floor, the drawn secret floor and the boost.</summary>
public sealed class TowerSessionData : IValidatedSessionData
{
    public int Floor { get; set; } = 1;

    /// <summary>The current fight (regular, or the open secret floor) is won and its chest not yet claimed.</summary>
    public bool IsFloorBeaten { get; set; }

    public bool IsCurrentSecret { get; set; }

    /// <summary>The last drawn secret row; kept after it is done so its band draws no second one.</summary>
    public int SecretFloorDefId { get; set; }

    /// <summary>Trigger floor of the pending or open secret floor; 0 when none is pending.</summary>
    public int SecretAfterFloor { get; set; }

    public DateTime? SecretStartedAt { get; set; }

    public bool IsSecretExpired { get; set; }

    public bool IsBoosted { get; set; }

    public void Validate()
    {
        if (SecretFloorDefId < 0 || SecretAfterFloor < 0)
        {
            throw new InvalidDataException("tower: negative secret floor");
        }

        // Floors start at 1; the model clamps moves the same way.
        Floor = Math.Max(1, Floor);
    }
}
