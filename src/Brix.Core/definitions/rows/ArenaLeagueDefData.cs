/*
 * Carries a league's name, icon, text colour and chest asset; ArenaDivisions rows point here
 * through league_id.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "ArenaLeagues".</summary>
public class ArenaLeagueDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string name = "";
    public string icon = "";
    public string text_color = "";
    public string chest_asset = "";
}
