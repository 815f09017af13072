/*
 * Lists the hero conditions of an event objective: element, stars, gacha, and flags for retirement
 * and summon, both false by default.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "CurrencyEventHeroObjective".</summary>
public class CurrencyEventHeroObjectiveDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public string element = "";
    public int stars;
    public bool retirement;
    public bool summon;
    public string gacha = "";
}
