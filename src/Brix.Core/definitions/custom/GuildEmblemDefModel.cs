using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "GuildEmblems".</summary>
public class GuildEmblemDefModel : DefModel<GuildEmblemDefData>
{
}
