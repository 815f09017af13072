using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Languages".</summary>
public partial class LanguageDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public string name_plural = "";
    public string icon = "";
    public string sprite = "";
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
    public string code = "";
    public bool asset;
    public string name = "";
    public int order;
    public bool enabled;
    public bool guild_only;
}
