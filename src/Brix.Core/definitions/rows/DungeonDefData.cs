using QuillMoor.BrixApplication;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A dungeon stage: its enemies and where it stands in its dungeon (normal and heroic sheets).</summary>
public abstract class DungeonDefData : EnemyDefData, IDungeonDefData
{
    [SheetRef(DefinitionId.DungeonTimes)] public int dungeon_id;
    public int order;
    public string element = "";
    public string stage_type = "";
    [SheetRef(DefinitionId.Shards)] public string special_hero_ui = "";

    public ElementType ElementType { get; private set; }

    public DungeonStageType StageType { get; private set; }

    public int DungeonTimesId => dungeon_id;

    public bool Bonus => false;

    public ElementType Element => ElementType;

    public string? SpecialHeroUI => special_hero_ui;

    public virtual bool IsHeroic => false;

    public EnemyDefData EnemyDefData => this;

    public int Order => order;

    public override void Parse()
    {
        base.Parse();
        // An absent column is the neutral value; an unknown name still fails the sheet.
        ElementType = string.IsNullOrEmpty(element) ? ElementType.None : EnumText.Parse<ElementType>(element, "dungeon stage " + id + " element");
        StageType = string.IsNullOrEmpty(stage_type) ? DungeonStageType.basic : EnumText.Parse<DungeonStageType>(stage_type, "dungeon stage " + id + " stage_type");
    }
}
