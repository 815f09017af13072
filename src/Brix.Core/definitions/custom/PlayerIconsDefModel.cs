using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "PlayerIcons".</summary>
public class PlayerIconsDefModel : DefModel<PlayerIconDefData>
{
}
