/*
 * Changes the player's avatar. The command takes the icon id from its input, asks the icons model
 * whether the player has it, and only then sets it on the player model.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ChangePlayerAvatarInput : ICommandInputData
{
    public int IconDefId { get; set; }

    public string GetCommandName() => "player:change_icon";
}

public sealed class ChangePlayerAvatarOutput : CommandOutputData
{
}

/// <summary>"player:change_icon": sets the avatar to an icon the player owns; any other icon changes nothing.</summary>
public sealed class ChangePlayerAvatarCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var icon = ((ChangePlayerAvatarInput)actionData).IconDefId;
        // Tested before the write, so a refused icon ends in an exception with the old avatar
        // still set.
        if (!gameContext.PlayerIconsModel.HasIcon(icon))
        {
            throw new InvalidOperationException("player:change_icon: icon " + icon.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not the player's");
        }

        gameContext.PlayerModel.SetAvatarId(icon);
        return new ChangePlayerAvatarOutput();
    }
}
