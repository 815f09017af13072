using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Loops".</summary>
public class LoopsDefModel : DefModel<LoopDefData>
{
}
