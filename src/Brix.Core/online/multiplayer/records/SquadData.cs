using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>A squad and the player it belongs to.</summary>
public sealed class SquadData
{
    public PlayerSquadData? Squad { get; set; }
    public PlayerDetailData? Player { get; set; }
}
