/*
 * Carries a boss fight's outcome; the claim command grants from Rewards and BonusRewards, and
 * either may be null.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildDungeonClaimInput : ICommandInputData
{
    public int Seed { get; set; }

    public int FightId { get; set; }

    public List<Reward>? Rewards { get; set; }

    public List<Reward>? BonusRewards { get; set; }

    public long DamageDone { get; set; }

    public string GetCommandName() => "guild:dungeon_claim";
}
