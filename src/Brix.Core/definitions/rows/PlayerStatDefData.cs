using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "PlayerStats".</summary>
public class PlayerStatDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string name = "";
    public bool visible;

    /// <summary>The statistic the row lists, from its id.</summary>
    public PlayerStat PlayerStat { get; private set; }

    public override void Parse() => PlayerStat = EnumText.Parse<PlayerStat>(id, "PlayerStats.id");
}
