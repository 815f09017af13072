using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "FightPositions".</summary>
public class FightPositionDefModel : DefModel<FightPositionDefData>
{
    /// <summary>The depth offset in pixels of a squad slot (1 to 9): its lane and column.</summary>
    public int GetOffsetY(int squadPositionIndex)
    {
        if (squadPositionIndex == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(squadPositionIndex), "Wrong squadPositionIndex: 0");
        }

        if (squadPositionIndex < 1 || squadPositionIndex > 9)
        {
            Log.Warning("FightPositionDefModel.GetOffset is missing position for squad position index:" + squadPositionIndex);
            return 0;
        }

        var column = (squadPositionIndex - 1) / 3;
        var lane = ((squadPositionIndex - 1) % 3) switch
        {
            0 => 1,
            1 => 0,
            _ => 2,
        };
        return GetOffsetY(lane, column);
    }

    /// <summary>The stored depth offset of a lane's column, or 0 with a warning.</summary>
    public int GetOffsetY(int line, int column)
    {
        var row = GetDefinition(line, true, false);
        if (row == null)
        {
            Log.Warning("FightPositionDefModel.GetOffset is missing position for line:" + line);
            return 0;
        }

        switch (column)
        {
            case 0:
                return row.c1;
            case 1:
                return row.c2;
            case 2:
                return row.c3;
            default:
                Log.Warning("FightPositionDefModel.GetOffset is missing position for column:" + column);
                return 0;
        }
    }

    /// <summary>The horizontal offset in pixels of a lane; a lane without a row fails.</summary>
    public float GetOffsetX(int lane) =>
        (GetDefinition(lane, true, false) ?? throw new KeyNotFoundException("FightPositionDefModel has no lane " + lane)).fight_lane_offset_x;
}
