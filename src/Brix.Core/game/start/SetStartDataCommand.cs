/*
 * Turns a start profile into player state: StartPlan resolves the profile, then the models receive
 * currencies, heroes, campaign squad, stage, level, weapons, items, tutorials and icons. Heroes
 * must exist before the squad step, because ApplyCampaignSquad picks from the heroes the player
 * owns. Saving comes after all of these changes and the event comes last, so its listeners meet a
 * finished profile.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"player:set_start_data": gives a new player everything a start profile prescribes.</summary>
public sealed class SetStartDataCommand : GameCommand
{
    /// <summary>A start profile was applied: the player's level and stage jumped without the events of playing up to them.</summary>
    public sealed class StartDataAppliedEvent : IEvent;

    public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (SetStartDataInput)actionData;
        var definitions = gameContext.DefinitionsModel;
        // Resolved before any model is touched, so a failure here leaves the player as they were.
        var plan = StartPlan.Of(definitions, input.StartDefId);
        var row = plan.Row;

        gameContext.InstanceIdModel.OnResetSession();
        foreach (var (currencyId, amount) in plan.Currencies)
        {
            // A refused amount aborts the whole command before the save; currencies added earlier
            // in the loop are not taken back here.
            if (!gameContext.CurrencyModel.CurrencyAdd(GameCurrency.Get(currencyId), amount))
            {
                throw new InvalidDataException($"Start {row.def_id}: amount {amount} of currency {currencyId} cannot be added");
            }
        }

        foreach (var heroDefId in plan.Heroes)
        {
            gameContext.HeroModel.AddNewHero(heroDefId, row.hero_level, row.hero_stars);
        }

        ApplyCampaignSquad(gameContext, plan);
        gameContext.CampaignModel.SetStage(row.campaign_stage);

        gameContext.WeaponModel.SetWeaponsStorageLevel(1);
        gameContext.HeroModel.SetHeroesStorageLevel(1);
        var player = gameContext.PlayerModel;
        player.SetLevel(row.player_level);
        // The upper bound is exclusive, so the number runs from 10000 to 99998. It is drawn afresh
        // on each run, so the name is neither repeatable nor guaranteed unique.
        player.SetName("RandomPlayer" + Random.Shared.Next(10000, 99999).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var avatar = definitions.PlayerIconsDefModel.GetDefinition(definitions.ConstantDefModel.Constants.new_player_avatar, true, true);
        // Without a matching icon row the avatar id is left as it was.
        if (avatar is not null)
        {
            player.SetAvatarId(avatar.def_id);
        }

        foreach (var weaponDefId in plan.Weapons)
        {
            gameContext.WeaponModel.AddNewWeapon(weaponDefId, 1);
        }

        foreach (var itemDefId in plan.Items)
        {
            gameContext.ItemModel.AddAmount(itemDefId, 1);
        }

        foreach (var group in row.Tutorials)
        {
            gameContext.TutorialModel.SetGroupEnabled(group);
        }

        foreach (var icon in definitions.PlayerIconsDefModel.GetDefinitions())
        {
            // Only icons unlocked at exactly level 1 are given, even when the profile starts the
            // player at a higher level.
            if (icon.unlocked_by_level == 1)
            {
                gameContext.PlayerIconsModel.AddIcon(icon.def_id);
            }
        }

        // A new player has no options record, which reads as everything off: the game starts with its music and sounds on.
        gameContext.OptionsModel.PlayMusic = true;
        gameContext.OptionsModel.PlaySound = true;
        player.SetStartId(row.def_id);
        player.SetPlayerId(gameContext.Session.playerId);
        gameContext.Session.Save();
        gameContext.EventAggregator.Trigger(new StartDataAppliedEvent());
        return new SetStartDataOutput();
    }

    // The listed campaign heroes fill the first usable (not Disabled) slots, in storage order.
    private static void ApplyCampaignSquad(GameContext gameContext, StartPlan plan)
    {
        // Slots are filled in sheet order, not by position, and friend-hero rows are left out.
        var slotRows = gameContext.DefinitionsModel.PlayerSquadSlotsDefModel.GetDefinitions()
            .Where(r => r.squad == "campaign" && r.hero_type == "Hero")
            .ToList();
        var slots = new SquadSlotData?[slotRows.Count];
        var heroes = gameContext.HeroModel.PlayerHeroes;
        foreach (var hero in heroes)
        {
            // The test is by definition, so two owned heroes of one listed definition can both be
            // placed.
            if (!plan.CampaignHeroes.Contains(hero.def_id))
            {
                continue;
            }

            var free = -1;
            for (var i = 0; i < slotRows.Count; i++)
            {
                // With rows Leader, Disabled, Basic and two listed heroes, the first takes index 0
                // and the second index 2; index 1 stays null.
                if (slots[i] == null && slotRows[i].slot_type != "Disabled")
                {
                    free = i;
                    break;
                }
            }

            if (free < 0)
            {
                // No usable slot is left, so the remaining listed heroes stay out of the squad.
                break;
            }

            slots[free] = new SquadSlotData { SlotDefId = slotRows[free].def_id, HeroInstId = hero.InstId };
        }

        // A player without heroes skips this call; one whose heroes are all unlisted still applies
        // an array of nulls.
        if (heroes.Count > 0)
        {
            gameContext.CampaignModel.ApplySquad(slots);
        }
    }
}
