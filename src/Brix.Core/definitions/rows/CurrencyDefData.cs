using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Currencies".</summary>
public partial class CurrencyDefData : Definition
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
    public float double_tap_text_delay;
    public float double_tap_confirm_duration;
    public int flying_ui_text_offset_y;
    public float flying_ui_text_duration;
    public int music_volume;
    public string item_type = "";
    public string item_id = "";
    public long replenish_count;
    public long ticket_gem_price;
    public int ticket_gem_increment;
    public int max_buy_count;
    public bool refund_after_victory;
    public string full = "";
    public string type = "";
}
