/*
 * Holds the logged fights beside the player list that supplies each fight's two players.
 */
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/arena-battle-log".</summary>
public sealed class BattleLog
{
    public List<PlayerDetailData> Players { get; set; } = new();

    public List<BattleLogFight> Fights { get; set; } = new();
}
