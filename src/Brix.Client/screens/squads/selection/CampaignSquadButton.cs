using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>The campaign squad button's side of the squad selection: the campaign's open properties and its command.</summary>
public static class CampaignSquadButton
{
    /// <summary>The campaign squad with the player's heroes; the chosen squad goes to "campaign:assign_squad".</summary>
    public static ShowSquadSelectionProperties CreateProperties(GameContext game, Brix.Client.Screens.Framework.Behaviour issuer)
    {
        var properties = new ShowSquadSelectionProperties
        {
            ReportChangeOnClose = true,
            ShowWarningText = true,
            AvailableHeroes = game.HeroModel.PlayerHeroesReadOnly,
            Squad = game.CampaignModel.Squad,
            ShowFightButtons = ButtonsType.Campaign,
            FightLoop = FightLoop.Campaign,
            DontDispatchSignalSquadChosenWhenSquadHasNotChanged = true,
        };
        properties.SignalSquadChosen.AddOnce((slots, _) => issuer.AddCommand(new SetCampaignSquadInput { Squad = slots }));
        return properties;
    }

    /// <summary>Whether the campaign squad has an open empty slot that one of the player's free heroes could fill.</summary>
    public static bool IsSquadFull(GameContext game)
    {
        var level = game.PlayerModelReadOnly.GetLevel();
        var stage = game.CampaignModel.GetMaxStageIdEver();
        var open = game.CampaignModel.Squad.SquadSlots.Any(s => s.HeroData == null
            && SquadSlotRows.SlotType(s.SlotDefinition) != SquadSlotType.Disabled
            && SquadSlotRows.HeroType(s.SlotDefinition) == SquadHeroType.Hero
            && s.SlotDefinition.unlock_level <= level && s.SlotDefinition.unlock_stage <= stage);
        return !open || game.HeroModel.PlayerHeroesReadOnly.All(h => game.HeroLocksModel.HasLockByType(h.InstId, HeroLock.Campaign));
    }
}
