using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:donation_claim_level_up": takes the donation level's bonuses (the guild dungeon ticket capacity).</summary>
public sealed class ClaimDonationLevelCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (ClaimDonationLevelInput)actionData;
        gameContext.GuildModel.UpdateDonationLevel(input.DonationLevel);
        return new CommandOutputData();
    }
}
