using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"guild:dungeon_fight": stores the squad and pays one ticket; the backend decides the fight and pushes its seed.</summary>
public sealed class GuildDungeonFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        ArgumentNullException.ThrowIfNull(gameContext);
        var input = (GuildDungeonFightInput)actionData;
        var ticket = Price.GetCurrencyPrice(GameCurrencyId.GuildDungeonTicket, 1);
        if (!gameContext.PriceModel.CheckAmount(ticket))
        {
            return null;
        }

        gameContext.GuildModel.ApplySquad(input.Squad ?? []);
        gameContext.PriceModel.Pay(ticket);
        return new GuildDungeonFightOutput();
    }
}
