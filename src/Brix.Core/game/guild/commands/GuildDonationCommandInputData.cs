/*
 * Carries a donation order: the command multiplies the price for MaxStage by Amount.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildDonationCommandInputData : ICommandInputData
{
    public int GuildId { get; set; }

    public int MaxStage { get; set; }

    public int Amount { get; set; }

    public string GetCommandName() => "guild:donate";
}
