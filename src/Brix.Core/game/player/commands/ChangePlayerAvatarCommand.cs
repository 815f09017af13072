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

/// <summary>"player:change_icon": sets the avatar; the profile offers only owned icons.</summary>
public sealed class ChangePlayerAvatarCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        gameContext.PlayerModel.SetAvatarId(((ChangePlayerAvatarInput)actionData).IconDefId);
        return new ChangePlayerAvatarOutput();
    }
}
