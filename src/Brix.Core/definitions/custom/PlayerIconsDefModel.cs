using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "PlayerIcons"; its feature adds its lookups in its own part of the class.</summary>
public partial class PlayerIconsDefModel : DefModel<PlayerIconDefData>
{
}
