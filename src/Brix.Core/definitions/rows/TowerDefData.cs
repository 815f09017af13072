namespace QuillMoor.Game;

/// <summary>A row of the sheet "Tower": a regular floor, its number the row's key.</summary>
public class TowerDefData : EnemyDefData, ITowerFloor
{
    public string icon = "";

    /// <summary>"Basic", "Gold", "Steel" or "None".</summary>
    public string chest = "";

    int ITowerFloor.DefId => def_id;

    int ITowerFloor.Floor => def_id;

    string ITowerFloor.Chest => chest;

    int ITowerFloor.FightsOffsetsId => fights_offsets_id;

    string ITowerFloor.Backgrounds => backgrounds;

    string ITowerFloor.ShowedHero => showed_hero;
}
