using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>The boost offer a loop's screen prepares for its squad selection: whether it is offered, whether it is on, its price and video.</summary>
public sealed class SquadBoostParams
{
    public bool IsBoostAvailable { get; init; }

    public bool IsBoosted { get; init; }

    public Price? Price { get; init; }

    public string DwhPlacement { get; init; } = string.Empty;

    public string AdPlacement { get; init; } = string.Empty;

    public VideoLimitsModel.PlacementType VideoLimitPlacementType { get; init; }

    /// <summary>The boost in percent of the squad's power.</summary>
    public float BoostKoef { get; init; }
}
