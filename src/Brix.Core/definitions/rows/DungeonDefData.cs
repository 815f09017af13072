using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A dungeon stage: its enemies and where it stands in its dungeon (normal and heroic sheets).</summary>
public abstract class DungeonDefData : EnemyDefData
{
    [SheetRef(DefinitionId.DungeonTimes)] public int dungeon_id;
    public int order;
    public string element = "";
    public string stage_type = "";
    [SheetRef(DefinitionId.Shards)] public string special_hero_ui = "";
}
