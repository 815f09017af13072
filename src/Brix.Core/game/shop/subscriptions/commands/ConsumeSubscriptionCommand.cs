using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"subscription:consume": clears the subscription's unconsumed flag; grants nothing on the device.</summary>
public sealed class ConsumeSubscriptionCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        gameContext.SubscriptionsModel.ConsumeSubscription(((ConsumeSubscriptionCommandInputData)actionData).SubscriptionDefId);
        return new CommandOutputData();
    }
}
