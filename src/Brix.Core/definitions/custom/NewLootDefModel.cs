using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "NewLoot".</summary>
public class NewLootDefModel : DefModel<NewLootDefData>
{
}
