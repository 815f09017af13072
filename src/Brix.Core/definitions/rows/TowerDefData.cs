namespace QuillMoor.Game;

/// <summary>A row of the sheet "Tower".</summary>
public class TowerDefData : EnemyDefData
{
    public string icon = "";
    public string chest = "";
}
