using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Entrances".</summary>
public class EntranceDefModel : DefModel<EntranceDefData>
{
}
