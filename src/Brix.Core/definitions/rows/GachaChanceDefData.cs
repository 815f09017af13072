using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "GachaChances".</summary>
public class GachaChanceDefData : Definition
{
    [PrimaryKey] public int id;
    [DefinitionStringKey, SheetRef(DefinitionId.Gacha)] public string? gacha_id;
    public int stars;
    public int chance;
}
