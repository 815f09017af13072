using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>An attacking squad and its player.</summary>
public sealed class OffenseSquadData
{
    public PlayerSquadData? Squad { get; set; }
    public PlayerDetailData? Player { get; set; }
}
