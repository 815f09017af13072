using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tower:skip_secret_floor": the drawn row stays recorded, so its band draws no other.</summary>
public sealed class SkipSecretFloorCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (SkipSecretFloorInput)actionData;
        gameContext.TowerModel.ResetSecret();
        return new SkipSecretFloorOutput();
    }
}
