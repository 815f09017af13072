using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"notification:set": marks a badge seen, or adds it when the pair never had one. An unknown type is refused.</summary>
public sealed class SetNotificationsCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (SetNotificationsInput)actionData;
        if (!Enum.IsDefined((NotificationType)input.Type))
        {
            throw new ArgumentOutOfRangeException(nameof(actionData), "Unknown notification type " + input.Type);
        }

        gameContext.NotificationModel.Set((NotificationType)input.Type, input.TypeId, input.Seen);
        return new SetNotificationsOutput();
    }
}
