using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tower;

/// <summary>One row of the tower's floor list.</summary>
public sealed class TowerFloorData
{
    public TowerFloorType Type { get; set; }

    /// <summary>The floor's sheet row; none on a placeholder.</summary>
    public ITowerFloor? Definition { get; set; }

    /// <summary>The button shows <see cref="Floor"/> as a number instead of <see cref="Caption"/>.</summary>
    public bool UseFloorAsCaption { get; set; }

    public string Caption { get; set; } = string.Empty;

    public string Power { get; set; } = "0";

    public TowerButton.State State { get; set; }

    /// <summary>Which of the button's background images shows, counted from 1.</summary>
    public int BackgroundId { get; set; }

    /// <summary>Order from the top: the placeholders hold 0 and 1.</summary>
    public int OrderIndex { get; set; }

    public int FilteredIndex { get; set; }

    public string Chest { get; set; } = string.Empty;

    public DateTime? ExpireAt { get; set; }

    public int Floor { get; set; }

    public ITowerModel? TowerModel { get; set; }

    public int TowerDefId { get; set; }

    public int EventDefId { get; set; }

    /// <summary>A new enemy team of the row, built with the given random generator.</summary>
    public FightTeam GetFightTeam(DefinitionsModel definitions, IRandom random) =>
        GameFightUtils.GetEnemies((IEnemyData?)Definition, definitions, random, 1f)
            ?? throw new InvalidOperationException("tower floor " + Floor + " has no enemies");
}
