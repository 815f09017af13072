/*
 * Describes one offer: its trigger, duration, priority, icons and dates; PackDefData rows point to
 * it through their offer column.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Offers".</summary>
public class OfferDefData : Definition
{
    [PrimaryKey] public int def_id;
    [DefinitionStringKey] public string? id;
    public string subtype = "";
    public string trigger = "";
    public int trigger_value;
    public string name = "";
    public string desc = "";
    public int duration;
    public bool enabled;
    public int priority;
    public string icon = "";
    public string icon_vertical = "";
    public string icon_sticker = "";
    public int popup_count;
    /// <summary>
    /// Both dates are kept as text that is empty by default, and this class does not parse them.
    /// </summary>
    public string starts_at = "";
    public string ends_at = "";
    public int sorting_group_id;
}
