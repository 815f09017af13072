/*
 * Describes one player icon and the hero or level that unlocks it.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "PlayerIcons".</summary>
public class PlayerIconDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string icon = "";
    /// <summary>
    /// A whole number without a SheetRef, unlike the text hero_id in GachaHeroDefData.
    /// </summary>
    public int unlocked_by_hero;
    public int unlocked_by_level;
    public string animated = "";
    public bool available_for_player;
}
