/*
 * Ties input types to the command types that run them, so that a CommandProcessor can find the
 * command for an input it is given. Register is the single entry point: it adds seven general
 * pairs itself, then calls one private method per feature area, and those methods do nothing but
 * call AddCommand on the same processor. No state is kept here apart from the fixed
 * LocalInputTypes list, which names four of the registered inputs and has to be kept in step with
 * the pairs below. What happens around a running command, such as snapshot, rollback, event log
 * and local save, lives in GameCommand.Execute.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The game commands of the game state, registered in the table's order. The online side registers its own
/// commands (OnlineCommands).
/// </summary>
public static class GameCommandTable
{
    /// <summary>Inputs whose commands change only the device's state, or take what the backend already holds: the network processor never reports them.</summary>
    public static IReadOnlyList<Type> LocalInputTypes { get; } = new[] { typeof(SetSkipFightValueInput), typeof(DungeonFightDefeatInput), typeof(DungeonChangeHeroicCommandInput), typeof(TakeDailyRewardDaysInput) };

    /// <summary>The debug grants only with <paramref name="debugCommands"/> (debug and offline-test presets).</summary>
    public static void Register(CommandProcessor<GameContext> processor, bool debugCommands = false)
    {
        // The first type argument is the input, the second the command that handles it. Each input
        // type stands once in this table, while a command type may serve several inputs. Nothing
        // here remembers an earlier call, so a second Register on the same processor would repeat
        // every AddCommand.
        processor.AddCommand<StoreCommandInputData, StoreCommand>();
        processor.AddCommand<ResetCommandInputData, ResetCommand>();
        // GameCommand.Execute treats the command name in SetStartDataName specially: its output
        // gets an empty event list, and the entries collected up to then are not filed again for a
        // later command.
        processor.AddCommand<SetStartDataInput, SetStartDataCommand>();
        processor.AddCommand<SpawnCurrencyCommandInputData, SpawnCurrencyCommand>();
        processor.AddCommand<BuyCurrencyCommandInputData, BuyCurrencyCommand>();
        // Listed in LocalInputTypes, so it is registered and run like the others but left out of
        // what is reported. Moving or replacing the input type means changing that list too.
        processor.AddCommand<SetSkipFightValueInput, SetSkipFightValueCommand>();
        // Carries one key and its JSON text under the name "feature_data:store". The input is
        // neither in LocalInputTypes nor an ILocalCommandInput, so neither mark makes it local.
        processor.AddCommand<StoreClientDataInput, StoreClientDataCommand>();
        // The order of these calls sets the registration order; the order in which the private
        // methods are declared further down has no effect on it.
        RegisterHeroes(processor);
        // The debug grants are added inside their group, not at the end, so they shift what
        // follows. Without the flag 7 + 14 + 7 = 28 pairs come before the campaign's first one,
        // with it 30.
        RegisterWeaponsAndItems(processor, debugCommands);
        RegisterCampaign(processor);
        RegisterTower(processor);
        RegisterDungeon(processor);
        // The second and last group that takes the flag. A new debug grant in another group needs
        // the parameter passed on to that group as well.
        RegisterSummons(processor, debugCommands);
        RegisterCity(processor);
        RegisterArena(processor);
        RegisterGuild(processor);
        RegisterEvents(processor);
        RegisterEventBosses(processor);
        RegisterShop(processor);
        RegisterOffers(processor);
        RegisterSocial(processor);
        RegisterTutorial(processor);
        RegisterExpedition(processor);
        RegisterEventTower(processor);
    }

    private static void RegisterExpedition(CommandProcessor<GameContext> processor)
    {
        // Starting, moving, fighting and choosing an offer are separate commands, so each has its
        // own snapshot: when a fight throws, the moves made before it stay.
        processor.AddCommand<StartExpeditionInput, StartExpeditionCommand>();
        processor.AddCommand<MoveExpeditionInput, MoveExpeditionCommand>();
        processor.AddCommand<FightExpeditionInput, FightExpeditionCommand>();
        processor.AddCommand<ChooseExpeditionOfferInput, ChooseExpeditionOfferCommand>();
    }

    private static void RegisterEventTower(CommandProcessor<GameContext> processor)
    {
        // These types are distinct from the ones in RegisterTower, though the names are close:
        // StartTowerEventFight here, StartTowerFight there. This group has a pair for a win but
        // none for a loss, while the other tower has both.
        processor.AddCommand<StartTowerEventFightInput, StartTowerEventFightCommand>();
        processor.AddCommand<WinTowerEventFightInput, WinTowerEventFightCommand>();
        processor.AddCommand<ClaimTowerEventChestInput, ClaimTowerEventChestCommand>();
        processor.AddCommand<EventTowerActivateBoostCommandInput, EventTowerActivateBoostCommand>();
    }

    private static void RegisterTutorial(CommandProcessor<GameContext> processor)
    {
        // Enabling and disabling have a command each, unlike the hero lock, where one command
        // serves both directions.
        processor.AddCommand<EnableTutorialGroupInput, EnableTutorialGroupCommand>();
        processor.AddCommand<DisableTutorialGroupInput, DisableTutorialGroupCommand>();
    }

    private static void RegisterSocial(CommandProcessor<GameContext> processor)
    {
        processor.AddCommand<ClaimFriendGiftCommandInputData, ClaimFriendGiftCommand>();
        processor.AddCommand<ChangePlayerNameInput, ChangePlayerNameCommand>();
        processor.AddCommand<ChangePlayerAvatarInput, ChangePlayerAvatarCommand>();
        processor.AddCommand<ChangeOptionsInput, ChangeOptionsCommand>();
        // Claiming and deleting a mail are two commands, so a delete that throws restores the
        // state as it was after the claim and does not take the claim back.
        processor.AddCommand<ClaimMailCommandInputData, ClaimMailCommand>();
        processor.AddCommand<DeleteMailCommandInputData, DeleteMailCommand>();
    }

    private static void RegisterHeroes(CommandProcessor<GameContext> processor)
    {
        processor.AddCommand<LevelUpHeroCommandInputData, LevelUpHeroCommand>();
        processor.AddCommand<AdvanceHeroCommandInputData, AdvanceHeroCommand>();
        processor.AddCommand<EvolveHeroCommandInputData, EvolveHeroCommand>();
        processor.AddCommand<HeroUpgradeItemCommandInputData, HeroUpgradeItemCommand>();
        processor.AddCommand<DisassembleHeroCommandInputData, DisassembleHeroCommand>();
        processor.AddCommand<UpgradeHeroesStorageCommandInputData, UpgradeHeroesStorageCommand>();
        // Lock and unlock share one command type, so ChangeHeroLockCommand has just the input it
        // receives to tell the two directions apart. Both pairs are needed, as each input type is
        // registered on its own.
        processor.AddCommand<HeroLockCommandInputData, ChangeHeroLockCommand>();
        processor.AddCommand<HeroUnLockCommandInputData, ChangeHeroLockCommand>();
        processor.AddCommand<EquipItemCommandInputData, EquipItemCommand>();
        processor.AddCommand<UnEquipItemCommandInputData, UnEquipItemCommand>();
        processor.AddCommand<EquipWeaponCommandInputData, EquipWeaponCommand>();
        processor.AddCommand<UnEquipWeaponCommandInputData, UnEquipWeaponCommand>();
        // For the two "all" pairs the command names say AllItem where the inputs say All, so a
        // search by input name misses the command.
        processor.AddCommand<EquipAllCommandInputData, EquipAllItemCommand>();
        processor.AddCommand<UnEquipAllCommandInputData, UnEquipAllItemCommand>();
    }

    private static void RegisterWeaponsAndItems(CommandProcessor<GameContext> processor, bool debugCommands)
    {
        processor.AddCommand<UpgradeWeaponCommandInputData, UpgradeWeaponCommand>();
        processor.AddCommand<SellWeaponCommandInputData, SellWeaponCommand>();
        processor.AddCommand<UpgradeWeaponsStorageCommandInputData, UpgradeWeaponsStorageCommand>();
        processor.AddCommand<CraftItemCommandInputData, CraftItemCommand>();
        processor.AddCommand<UpgradeItemCommandInputData, UpgradeItemCommand>();
        processor.AddCommand<DisassembleItemCommandInputData, DisassembleItemCommand>();
        processor.AddCommand<SellItemCommandInputData, SellItemCommand>();
        // The flag is read while registering, not when a command runs. A processor built without
        // it gets no pair for these two inputs, and changing that later takes another
        // registration.
        if (debugCommands)
        {
            processor.AddCommand<AddRandomWeaponCommandInputData, AddRandomWeaponCommand>();
            processor.AddCommand<AddRandomItemCommandInputData, AddRandomItemCommand>();
        }
    }

    private static void RegisterCampaign(CommandProcessor<GameContext> processor)
    {
        // Start, win and loss of a stage each run as a command of their own. A win that throws
        // goes back to the state captured just before the win, not to the one before the start.
        processor.AddCommand<CampaignStageStartInput, CampaignStageStartCommand>();
        processor.AddCommand<CampaignStageWonInput, CampaignStageWonCommand>();
        processor.AddCommand<CampaignStageLostInput, CampaignStageLostCommand>();
        processor.AddCommand<CampaignStartBossStageInput, CampaignStartBossStageCommand>();
        processor.AddCommand<CampaignAddLootInput, CampaignAddLootCommand>();
        processor.AddCommand<ClaimCampaignRewardsInput, ClaimCampaignRewardsCommand>();
        processor.AddCommand<DoubleClaimCampaignRewardsInput, DoubleClaimCampaignRewardsCommand>();
        processor.AddCommand<CampaignStageResetInput, CampaignStageResetCommand>();
        processor.AddCommand<CampaignStageDoubleResetInput, CampaignStageDoubleResetCommand>();
        processor.AddCommand<SkipResetCooldownInput, SkipResetCooldownCommand>();
        processor.AddCommand<CampaignMapClaimRewardInput, CampaignMapClaimRewardCommand>();
        processor.AddCommand<CampaignMapSetVisitedStageInput, CampaignMapSetVisitedStageCommand>();
        processor.AddCommand<SetCampaignSquadInput, SetCampaignSquadCommand>();
        processor.AddCommand<CampaignSetStageInput, CampaignSetStageCommand>();
        // Not a repeat of DoubleClaimCampaignRewardsInput above: both the input and the command
        // are different types, so the two pairs must not be merged.
        processor.AddCommand<DoubleClaimRewardsInput, DoubleClaimRewardsCommand>();
        // The offline progress goes through as one command, so an exception anywhere in it undoes
        // all of its state changes together.
        processor.AddCommand<CampaignOfflineProgressInput, CampaignOfflineProgressCommand>();
    }

    private static void RegisterTower(CommandProcessor<GameContext> processor)
    {
        // Normal and secret fights have parallel pairs for start, win, loss and chest. A change to
        // one side does not reach the other through this table.
        processor.AddCommand<StartTowerFightInput, StartTowerFightCommand>();
        processor.AddCommand<StartTowerSecretFightInput, StartTowerSecretFightCommand>();
        processor.AddCommand<WinTowerFightInput, WinTowerFightCommand>();
        processor.AddCommand<WinTowerSecretFightInput, WinTowerSecretFightCommand>();
        processor.AddCommand<LoseTowerFightInput, LoseTowerFightCommand>();
        processor.AddCommand<LoseTowerSecretFightCommandInput, LoseTowerSecretFightCommand>();
        processor.AddCommand<ClaimTowerChestRewardsInput, ClaimTowerChestRewardsCommand>();
        processor.AddCommand<ClaimTowerSecretChestRewardsInput, ClaimTowerSecretChestCommand>();
        processor.AddCommand<SkipSecretFloorInput, SkipSecretFloorCommand>();
        processor.AddCommand<TowerActivateBoostCommandInput, TowerActivateBoostCommand>();
    }

    private static void RegisterSummons(CommandProcessor<GameContext> processor, bool debugCommands)
    {
        processor.AddCommand<GachaSummonCommandInputData, GachaSummonCommand>();
        processor.AddCommand<FreeGachaSummonCommandInputData, FreeGachaSummonCommand>();
        processor.AddCommand<StartGachaTimerInput, StartGachaTimerCommand>();
        processor.AddCommand<EnergyBarSummonCommandInput, EnergyBarSummonCommand>();
        processor.AddCommand<SummonFromShardCommandInputData, SummonFromShardCommand>();
        processor.AddCommand<SellShardCommandInputData, SellShardCommand>();
        // Same rule as for the weapon and item grants: this pair exists just when Register was
        // called with debugCommands set to true, and the default is false.
        if (debugCommands)
        {
            processor.AddCommand<AddRandomShardCommandInputData, AddRandomShardCommand>();
        }
    }

    private static void RegisterArena(CommandProcessor<GameContext> processor)
    {
        // Each kind of fight has its own input and command, so a further kind needs a new pair
        // here, not a new value in an existing input.
        processor.AddCommand<ArenaStandardFightInput, ArenaStandardFightCommand>();
        processor.AddCommand<ArenaChallengerFightInput, ArenaChallengerFightCommand>();
        processor.AddCommand<ArenaPlatinum1FightInput, ArenaPlatinum1FightCommand>();
        processor.AddCommand<ArenaRefundFightInput, ArenaRefundFightCommand>();
        processor.AddCommand<ClaimArenaFightRewardInputData, ClaimArenaFightRewardCommand>();
        processor.AddCommand<ClaimArenaFightDoubleRewardInputData, ClaimArenaFightDoubleRewardCommand>();
        processor.AddCommand<ClaimArenaChestRewardInputData, ClaimArenaChestRewardCommand>();
        processor.AddCommand<SetDefenseArenaSquadInput, SetDefenseArenaSquadCommand>();
    }

    private static void RegisterCity(CommandProcessor<GameContext> processor)
    {
        processor.AddCommand<SetNotificationsInput, SetNotificationsCommand>();
        processor.AddCommand<GenerateDailyQuestCommandInput, GenerateDailyQuestCommand>();
        processor.AddCommand<ClaimDailyQuestInput, ClaimDailyQuestCommand>();
        processor.AddCommand<TriggerFirstDayInput, TriggerFirstDayCommand>();
        processor.AddCommand<ClaimTimedRewardInput, ClaimTimedRewardCommand>();
        // Four inputs, ready, accept, postpone and reject, lead to one command type, which has to
        // pick its branch from the input. A fifth answer needs its own line here and handling in
        // RateBoxCommand.
        processor.AddCommand<RateBoxReadyInput, RateBoxCommand>();
        processor.AddCommand<RateBoxAcceptInput, RateBoxCommand>();
        processor.AddCommand<RateBoxPostponeInput, RateBoxCommand>();
        processor.AddCommand<RateBoxRejectInput, RateBoxCommand>();
        processor.AddCommand<ClaimDailyRewardsInput, ClaimDailyRewardsCommand>();
        processor.AddCommand<GenerateDailyRewardDaysInput, GenerateDailyRewardDaysCommand>();
        // In LocalInputTypes, unlike the claim and generate pairs above it, so of these three
        // daily reward inputs this one is exempt from reporting.
        processor.AddCommand<TakeDailyRewardDaysInput, TakeDailyRewardDaysCommand>();
    }

    private static void RegisterDungeon(CommandProcessor<GameContext> processor)
    {
        processor.AddCommand<DungeonFightStartInput, DungeonFightStartCommand>();
        processor.AddCommand<DungeonFightVictoryInput, DungeonFightVictoryCommand>();
        // A defeat is in LocalInputTypes while start and victory are not; the heroic switch two
        // lines below is listed there too.
        processor.AddCommand<DungeonFightDefeatInput, DungeonFightDefeatCommand>();
        processor.AddCommand<DungeonResetInput, DungeonResetCommand>();
        processor.AddCommand<DungeonChangeHeroicCommandInput, DungeonChangeHeroicCommand>();
        processor.AddCommand<DungeonAddRewardsTemporaryServerlessInput, DungeonAddRewardsTemporaryServerlessCommand>();
    }

    private static void RegisterGuild(CommandProcessor<GameContext> processor)
    {
        processor.AddCommand<GuildQuestStartCommandInputData, GuildQuestStartCommand>();
        processor.AddCommand<GuildQuestCancelCommandInputData, GuildQuestCancelCommand>();
        // Lock and unlock are two command types here, so a change to one has to be checked against
        // the other, unlike with heroes.
        processor.AddCommand<GuildQuestLockCommandInputData, GuildQuestLockCommand>();
        processor.AddCommand<GuildQuestUnLockCommandInputData, GuildQuestUnLockCommand>();
        processor.AddCommand<GuildQuestClaimCommandInputData, GuildQuestClaimCommand>();
        processor.AddCommand<GuildQuestMarkAsSeenCommandInputData, GuildQuestMarkAsSeenCommand>();
        processor.AddCommand<GuildQuestSpeedUpCommandInputData, GuildQuestSpeedUpCommand>();
        // The ad variant has its own input and command, apart from the plain speed-up.
        processor.AddCommand<GuildQuestSpeedUpWithAdInputData, GuildQuestSpeedUpWithAdCommand>();
        processor.AddCommand<GuildRefreshQuestsCommandInputData, GuildRefreshQuestsCommand>();
        processor.AddCommand<GuildResetQuestsCommandInputData, GuildResetQuestsCommand>();
        processor.AddCommand<GuildDropQuestsCommandInputData, GuildDropQuestsCommand>();
        processor.AddCommand<GuildCreateCommandInputData, GuildCreateCommand>();
        processor.AddCommand<GuildDonationCommandInputData, GuildDonationCommand>();
        processor.AddCommand<GuildDonationOpenCommandInputData, GuildDonationOpenCommand>();
        processor.AddCommand<ClaimDonationLevelInput, ClaimDonationLevelCommand>();
        processor.AddCommand<GuildDungeonFightInput, GuildDungeonFightCommand>();
        processor.AddCommand<GuildDungeonClaimInput, GuildDungeonClaimCommand>();
    }

    private static void RegisterEvents(CommandProcessor<GameContext> processor)
    {
        processor.AddCommand<ClaimCurrencyEventRewardsInput, ClaimCurrencyEventRewardsCommand>();
        processor.AddCommand<BuyChestEventCommandInput, BuyChestEventCommand>();
        processor.AddCommand<ClaimEventLeaderBoardChestInput, ClaimEventLeaderBoardChestCommand>();
        processor.AddCommand<UpdateEventLeaderBoardInput, UpdateEventLeaderBoardCommand>();
    }

    private static void RegisterEventBosses(CommandProcessor<GameContext> processor)
    {
        processor.AddCommand<EventSystemBossFightStartCommandInput, EventSystemBossFightStartCommand>();
        processor.AddCommand<EventSystemBossFightClaimRewardsCommandInput, EventSystemBossFightClaimRewardsCommand>();
        processor.AddCommand<EventSystemGlobalBossFightCommandInput, EventSystemGlobalBossFightCommand>();
        processor.AddCommand<EventSystemGlobalBossFightClaimCommandInput, EventSystemGlobalBossFightClaimCommand>();
        // Threshold rewards are claimed through a pair separate from the global boss claim above,
        // so either can fail and roll back without touching the other.
        processor.AddCommand<EventSystemGlobalBossFightClaimThresholdCommandInput, EventSystemGlobalBossFightClaimThresholdCommand>();
    }

    private static void RegisterShop(CommandProcessor<GameContext> processor)
    {
        processor.AddCommand<CreateMarketInput, CreateMarketCommand>();
        processor.AddCommand<RefreshMarketInput, RefreshMarketCommand>();
        // The free refresh is told apart by its input type, not by a flag inside
        // RefreshMarketInput.
        processor.AddCommand<RefreshMarketFreeInput, RefreshMarketFreeCommand>();
        processor.AddCommand<BuyMarketItemInput, BuyMarketItemCommand>();
        processor.AddCommand<CurrencyShopOpenCommandInputData, CurrencyShopOpenCommand>();
        processor.AddCommand<CurrencyShopBuyCommandInputData, CurrencyShopBuyCommand>();
        processor.AddCommand<ClaimPaymentCommandInputData, ClaimPaymentCommand>();
    }

    private static void RegisterOffers(CommandProcessor<GameContext> processor)
    {
        // Activating and showing an offer are separate commands, so each captures state and saves
        // locally on its own.
        processor.AddCommand<OfferActivateInput, OfferActivateCommand>();
        processor.AddCommand<OfferShowCommandInput, OfferShowCommand>();
        processor.AddCommand<OfferClaimTimedPackCommandInput, OfferClaimTimedPackCommand>();
        processor.AddCommand<ConsumeSubscriptionCommandInputData, ConsumeSubscriptionCommand>();
    }
}
