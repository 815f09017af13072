using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>The player who applied to the own guild.</summary>
public sealed class GuildApplicationData
{
    public PlayerDetailData? Player { get; set; }
}
