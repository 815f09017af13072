/*
 * Describes one language with its code, asset and order; enabled and guild_only are independent
 * flags, false unless set.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Languages".</summary>
public class LanguageDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public string code = "";
    public string asset = "";
    public string name = "";
    public int order;
    public bool enabled;
    public bool guild_only;
}
