using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "GuildDungeonBosses".</summary>
public class GuildDungeonDefModel : DefModel<GuildDungeonDefData>
{
}
