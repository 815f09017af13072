using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "Stats".</summary>
public partial class StatDefData : Definition
{
    [DefinitionStringKey] public string? id;
    [PrimaryKey] public int def_id;
    public float start_basic_attack;
    public int starting_energy;
    public int getting_hit_energy_gain;
    public string name = "";
    public string icon = "";
    public bool percentage_by_default;
}
