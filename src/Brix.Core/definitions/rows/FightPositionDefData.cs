using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "FightPositions".</summary>
public class FightPositionDefData : Definition
{
    [PrimaryKey] public int id;
    public int c1;
    public int c2;
    public int c3;
    public float fight_lane_offset_x;
}
