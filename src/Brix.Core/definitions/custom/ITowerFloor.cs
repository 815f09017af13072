namespace QuillMoor.Game;

/// <summary>The read-only view of one tower floor row that the tower screens use.</summary>
public interface ITowerFloor
{
    int DefId { get; }

    int Floor { get; }

    string Chest { get; }

    int FightsOffsetsId { get; }

    string Backgrounds { get; }

    string ShowedHero { get; }
}
