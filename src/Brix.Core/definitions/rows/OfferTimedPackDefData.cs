using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "OfferTimedPacks".</summary>
public class OfferTimedPackDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    [SheetRef(DefinitionId.Packs)] public string offer_pack = "";
    public int day;
    /// <summary>The row's reward columns, read from the sheet under their own names.</summary>
    public readonly PackRewardColumns rewards = new();
}
