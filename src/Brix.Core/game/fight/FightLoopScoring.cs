using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>How a fight loop measures its fights.</summary>
public static class FightLoopScoring
{
    /// <summary>
    /// Whether the loop's fights are boss attacks scored by the damage dealt (event and world bosses, the guild
    /// boss): the clock running out ends such a fight without a loss, so nobody is beaten when it does.
    /// </summary>
    public static bool IsScoredByDamage(FightLoop loop) => loop is FightLoop.BossEvent or FightLoop.GuildDungeon;

    /// <summary>Whether the stage of <paramref name="loop"/> just ended on the clock with the squad still standing.</summary>
    public static bool EndedOnTheClockUnbeaten(FightLoop loop, IReadOnlyList<FightData> fights) =>
        IsScoredByDamage(loop) && EventBossFight.EndedOnTheClock(fights);
}
