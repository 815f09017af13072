using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Buffs".</summary>
public partial class BuffDefData : Definition
{
    [DefinitionStringKey] public string? id;
    public string type = "";
    public string effect_caster = "";
    public string effect_target = "";
    public string code = "";
    public string tags = "";
    public bool is_cc;
    public bool is_positive;
    public bool dispellable;
    public string stat = "";
    public string parameters = "";
    public string icon = "";
    public string stack_type = "";
    public int tick_rate;
    public int stack_limit;
    public bool refresh_stack_count_on_new_stack;
    [SheetRef(DefinitionId.Buffs, List = true)] public string children_buffs = "";
    public string tooltip = "";
}
