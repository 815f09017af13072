using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "VictoryTexts".</summary>
public partial class VictoryTextDefData : Definition
{
    [PrimaryKey] public int id;
    public string loca = "";
    public string animation = "";
    public int weight;
}
