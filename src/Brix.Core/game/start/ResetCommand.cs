/*
 * Resets the session and then each model named in ExecuteInputData, one by one; a model not named
 * there keeps its state. Stored squads, hero locks, app mails and the conversations flag are
 * cleared as well.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"player:reset": clears heroes, weapons, items, campaign, shards, wallet, badges and the start id; the rest stays.</summary>
public sealed class ResetCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        // No value is read from the input; the cast makes a wrong input type fail before anything
        // is cleared.
        _ = (ResetCommandInputData)actionData;
        gameContext.Session.Reset();
        gameContext.Session.Save();
        gameContext.WeaponModel.Reset();
        gameContext.HeroModel.Reset();
        gameContext.ItemModel.Reset();
        gameContext.CampaignModel.Reset();
        gameContext.SquadsModel.Reset();
        gameContext.HeroLocksModel.Reset();
        gameContext.ShardModel.Reset();
        gameContext.CurrencyModel.Reset();
        gameContext.NotificationModel.Reset();
        gameContext.PlayerModel.Reset();
        gameContext.AppMailsModel.Reset();
        gameContext.ConversationsModel.Reset();
        return new ResetCommandOutupData();
    }
}
