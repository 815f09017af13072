/*
 * Names the donation screen command and carries the guild's id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class GuildDonationOpenCommandInputData : ICommandInputData
{
    public int GuildId { get; set; }

    public string GetCommandName() => "guild:donation_open";
}
