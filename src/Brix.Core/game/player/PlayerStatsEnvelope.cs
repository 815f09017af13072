/*
 * Ties the career counters' record type to its progress key.
 */
namespace QuillMoor.Game;

public sealed class PlayerStatsEnvelope : ModelEnvelope<PlayerStatsSessionData>
{
    public const string Id = "playerStats";

    public override string Key => Id;
}
