using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"energy_bar:summon": one full charge for one hero drawn by weight from the energy-bar pool.</summary>
public sealed class EnergyBarSummonCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (EnergyBarSummonCommandInput)actionData;
        var bar = gameContext.EnergyBarModel;

        // Refused, not charged: a bar short of a full charge would go negative, a full storage has no room.
        if (!bar.IsFull || !gameContext.HeroModel.IsEnoughStorageCapacity(1))
        {
            return null;
        }

        bar.AddEnergy(-EnergyBarModel.EnergyBarMax);
        var rows = gameContext.DefinitionsModel.EnergyBarHeroes.GetDefinitions();
        var row = rows[bar.EnergyBarRandomGeneratorModel.RandomIndexByWeights(rows.ConvertAll(r => r.weight))];
        var hero = gameContext.DefinitionsModel.HeroDefModel.GetDefinition(row.hero_id)!;
        gameContext.HeroModel.AddNewHeroes(new[] { new HeroModel.HeroIdWithStars(hero.def_id, 0) }, HeroModel.HeroSource.EnergyBar, (int)Gacha.None);
        return new EnergyBarSummonCommandOutput();
    }
}
