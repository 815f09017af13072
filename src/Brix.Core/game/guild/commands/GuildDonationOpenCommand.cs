using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:donation_open": only tells the backend the donation screen was opened.</summary>
public sealed class GuildDonationOpenCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        return new CommandOutputData();
    }
}
