using QuillMoor.BrixApplication;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A dungeon bonus stage: its enemies and when it opens (normal and heroic sheets).</summary>
public abstract class DungeonBonusStageDefData : EnemyDefData, IDungeonDefData
{
    [SheetRef(DefinitionId.DungeonTimes)] public int dungeon_id;
    public string element = "";
    public int unlock_stage;

    public ElementType ElementType { get; private set; }

    public int DungeonTimesId => dungeon_id;

    public bool Bonus => true;

    public ElementType Element => ElementType;

    public string? SpecialHeroUI => null;

    public virtual bool IsHeroic => false;

    public EnemyDefData EnemyDefData => this;

    /// <summary>Bonus stages stand outside the stage order; they are known by their row id.</summary>
    public int Order => 0;

    public override void Parse()
    {
        base.Parse();
        // An absent column is the neutral value; an unknown name still fails the sheet.
        ElementType = string.IsNullOrEmpty(element) ? ElementType.None : EnumText.Parse<ElementType>(element, "dungeon bonus stage " + id + " element");
    }
}
