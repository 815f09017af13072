using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "VictoryTexts".</summary>
public class VictoryTextDefData : Definition
{
    [PrimaryKey] public int id;
    public string loca = "";
    public string animation = "";
    public int weight;
}
