/*
 * Carries the donation level that ClaimDonationLevelCommand hands to the guild model.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ClaimDonationLevelInput : ICommandInputData
{
    public int DonationLevel { get; set; }

    public string GetCommandName() => "guild:donation_claim_level_up";
}
