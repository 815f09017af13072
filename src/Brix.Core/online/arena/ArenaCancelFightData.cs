/*
 * Carries the id that ArenaCancelFightCommand passes on for the ticket refund.
 */
namespace QuillMoor.Online;

/// <summary>The pushed "arena:cancel_fight".</summary>
public sealed class ArenaCancelFightData : ICommandData
{
    public int FightId { get; set; }
}
