/*
 * Shows the flag that belongs to the given league and hides the others. SetData remembers the
 * league, so the later UpdateEndTime calls refresh the countdown of that flag alone.
 */
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>Five league flags, of which only the current league's is shown.</summary>
public sealed class ArenaFlagsWidget : Component
{
    /// <summary>
    /// Stays 0 until the first SetData; 0 matches no case in Flag, so UpdateEndTime does nothing
    /// before then.
    /// </summary>
    private ArenaLeague _league;

    public ArenaFlagBehaviour? BronzeBorderFlag { get; set; }

    public ArenaFlagBehaviour? SilverBorderFlag { get; set; }

    public ArenaFlagBehaviour? GoldBorderFlag { get; set; }

    public ArenaFlagBehaviour? PlatinumBorderFlag { get; set; }

    public ArenaFlagBehaviour? ChallengerBorderFlag { get; set; }

    public ArenaLeague League => _league;

    public ArenaFlagBehaviour? Flag(ArenaLeague league) => league switch
    {
        ArenaLeague.Bronze => BronzeBorderFlag,
        ArenaLeague.Silver => SilverBorderFlag,
        ArenaLeague.Gold => GoldBorderFlag,
        ArenaLeague.Platinum => PlatinumBorderFlag,
        ArenaLeague.Challenger => ChallengerBorderFlag,
        _ => null,
    };

    public void SetData(ArenaLeague league, ArenaDivisionDefData division, DateTime endTime)
    {
        _league = league;
        Flag(league)?.SetData(division, endTime);
        // Runs through all defined leagues, so a value of 0 hides every flag.
        foreach (var each in Enum.GetValues<ArenaLeague>())
        {
            Flag(each)?.Owner.SetActive(each == league);
        }
    }

    public void UpdateEndTime() => Flag(_league)?.UpdateEndTime();
}
