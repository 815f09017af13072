/*
 * Describes one currency by its texts, images, behaviour flags and prelink columns. Every flag is
 * false unless the sheet sets it, so a row that leaves out the enabled and visible columns has
 * both off.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Currencies".</summary>
public class CurrencyDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string name = "";
    public string name_plural = "";
    public string description = "";
    public string sprite = "";
    public string icon = "";
    public bool enabled;
    public bool visible;
    public bool in_storage;
    public bool notifiable;
    public bool can_buy;
    public bool buy_confirmation;
    public string use_prelink = "";
    public string prelink_loop = "";
    public string prelink_properties = "";
}
