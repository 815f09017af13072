using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ChangePlayerNameInput : ICommandInputData
{
    public string Name { get; set; } = "";

    public string GetCommandName() => "player:change_name";
}

public sealed class ChangePlayerNameOutput : CommandOutputData
{
}

/// <summary>
/// "player:change_name": the first rename is free, later ones cost the constants' gem price. A rename the
/// wallet cannot pay keeps the old name; the profile validates the text before it issues the command.
/// </summary>
public sealed class ChangePlayerNameCommand : GameCommand
{
    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ChangePlayerNameInput)actionData;
        var player = gameContext.PlayerModel;
        var free = player.IsNameChangeFree();
        if (!free)
        {
            var price = Price.GetGemPrice(gameContext.DefinitionsModel.ConstantDefModel.Constants.player_name_change_cost);
            if (!gameContext.PriceModel.CheckAmount(price))
            {
                return new ChangePlayerNameOutput();
            }

            gameContext.PriceModel.Pay(price);
        }

        player.SetName(input.Name ?? "");
        if (free)
        {
            player.ConsumeFreeChange();
        }

        return new ChangePlayerNameOutput();
    }
}
