using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A dungeon bonus stage: its enemies and when it opens (normal and heroic sheets).</summary>
public abstract class DungeonBonusStageDefData : EnemyDefData
{
    [SheetRef(DefinitionId.DungeonTimes)] public int dungeon_id;
    public string element = "";
    public int unlock_stage;
}
