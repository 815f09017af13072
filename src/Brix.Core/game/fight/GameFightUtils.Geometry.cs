namespace QuillMoor.Game;

/// <summary>Stage geometry: widths, offsets, zoom, camera height and unit start positions.</summary>
public static partial class GameFightUtils
{
    public const int MinFightPosition = -3;
    public const int MaxFightPosition = 8;

    /// <summary>Camera offset of a fight position in logical units.</summary>
    public static int GetFightOffset(int fightOffsetId, int position, DefinitionsModel d) =>
        Entry(FightsOffsets(d, fightOffsetId), position).X * d.ConstantDefModel.Constants.pixel_to_logical;

    /// <summary>Stage width of a fight position in logical units.</summary>
    public static int GetFightWidth(int fightOffsetId, int position, DefinitionsModel d) => Entry(FightsOffsets(d, fightOffsetId), position).Width;

    public static float GetFightZoom(int fightOffsetId, int position, DefinitionsModel d) => Entry(FightsOffsets(d, fightOffsetId), position).Zoom;

    public static float GetFightCameraY(int fightOffsetId, int position, DefinitionsModel d) => Entry(FightsOffsets(d, fightOffsetId), position).Y;

    /// <summary>A side's squad centre in logical units: negative on the left, positive on the right.</summary>
    public static int GetSquadOffset(int fightOffsetId, int position, bool isLeft, DefinitionsModel d)
    {
        var offset = Entry(FightsOffsets(d, fightOffsetId), position).SquadOffset * d.ConstantDefModel.Constants.pixel_to_logical;
        return isLeft ? -offset : offset;
    }

    /// <summary>Offset of a slot from its squad centre: the front column stands nearest the middle.</summary>
    public static int GetInSquadPositionOffsetX(int squadPositionIndex, bool isLeft, DefinitionsModel d)
    {
        var c = d.ConstantDefModel.Constants;
        var o = c.fight_squad_unit_offset_x * c.pixel_to_logical;
        return squadPositionIndex switch
        {
            >= 1 and <= 3 => isLeft ? o : -o,
            >= 4 and <= 6 => 0,
            >= 7 and <= 9 => isLeft ? -o : o,
            _ => throw new ArgumentOutOfRangeException(nameof(squadPositionIndex), string.Format(System.Globalization.CultureInfo.InvariantCulture, "FightUtils.GetInSquadPositionOffsetX invalid squadPosition:{0}, isLeft:{1}", squadPositionIndex, isLeft)),
        };
    }

    /// <summary>A fighter's start position: squad centre plus slot offset.</summary>
    public static int GetFightUnitPositionX(int fightOffsetId, int position, bool isLeft, int squadPositionIndex, DefinitionsModel d) =>
        GetSquadOffset(fightOffsetId, position, isLeft, d) + GetInSquadPositionOffsetX(squadPositionIndex, isLeft, d);

    /// <summary>A slot's depth offset in logical units.</summary>
    public static int GetFightUnitPositionY(int squadPositionIndex, DefinitionsModel d) =>
        d.FightPositionDefModel.GetOffsetY(squadPositionIndex) * d.ConstantDefModel.Constants.pixel_to_logical;

    /// <summary>
    /// A fighter's engine position: x from its logical position (plus the fight offset when asked) and its lane,
    /// y from its slot's depth and side; the depth coordinate equals y so lower fighters draw in front.
    /// </summary>
    public static System.Numerics.Vector3 GetEnginePosition(DefinitionsModel d, float globalHeightOffset, int fightOffsetX, double logicalX, int line, bool addFightOffset, int squadPositionIndex, bool isLeftTeam)
    {
        var c = d.ConstantDefModel.Constants;
        float depth = GetFightUnitPositionY(squadPositionIndex, d);
        var y = (depth / c.engine_to_pixel / c.pixel_to_logical) + globalHeightOffset + (isLeftTeam ? 0 : c.fight_enemy_unit_position_offset_y);
        var x = LogicalUnitsToEngineUnits(addFightOffset ? fightOffsetX + logicalX : logicalX, d) + (d.FightPositionDefModel.GetOffsetX(line) / c.engine_to_pixel);
        return new System.Numerics.Vector3(x, y, y);
    }

    public static int GetLineForSquadPositionIndex(int squadPositionIndex, int lines) =>
        QuillMoor.FightCore.FightUtils.GetLineForSquadPositionIndex(squadPositionIndex, lines);

    /// <summary>Logical units to engine world units, computed in double and narrowed.</summary>
    public static float LogicalUnitsToEngineUnits(double x, DefinitionsModel d)
    {
        var c = d.ConstantDefModel.Constants;
        return (float)(x / ((double)c.engine_to_pixel * c.pixel_to_logical));
    }

    internal static FightsOffsetDefData FightsOffsets(DefinitionsModel d, int id) => d.FightsOffsetDefModel.GetDefinition(id, false, true)!;

    /// <summary>
    /// The five values of a fight position. Positions past the layout's −3..8 take the outermost entry, so a
    /// long stage of many lost or won fights keeps a valid stage instead of failing.
    /// </summary>
    internal static (int X, float Y, int Width, int SquadOffset, float Zoom) Entry(FightsOffsetDefData r, int position) =>
        Math.Clamp(position, MinFightPosition, MaxFightPosition) switch
        {
            -3 => (r.x_3, r.y_3, r.width_3, r.squad_offset_3, r.zoom_3),
            -2 => (r.x_2, r.y_2, r.width_2, r.squad_offset_2, r.zoom_2),
            -1 => (r.x_1, r.y_1, r.width_1, r.squad_offset_1, r.zoom_1),
            0 => (r.x0, r.y0, r.width0, r.squad_offset0, r.zoom0),
            1 => (r.x1, r.y1, r.width1, r.squad_offset1, r.zoom1),
            2 => (r.x2, r.y2, r.width2, r.squad_offset2, r.zoom2),
            3 => (r.x3, r.y3, r.width3, r.squad_offset3, r.zoom3),
            4 => (r.x4, r.y4, r.width4, r.squad_offset4, r.zoom4),
            5 => (r.x5, r.y5, r.width5, r.squad_offset5, r.zoom5),
            6 => (r.x6, r.y6, r.width6, r.squad_offset6, r.zoom6),
            7 => (r.x7, r.y7, r.width7, r.squad_offset7, r.zoom7),
            _ => (r.x8, r.y8, r.width8, r.squad_offset8, r.zoom8),
        };
}
