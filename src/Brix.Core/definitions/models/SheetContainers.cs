using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

// Every sheet's container, in DefinitionId order: the list member (named as the sheet id) is written by the build.

[SheetContainer(nameof(DefinitionId.Currencies))]
public sealed partial class CurrenciesDefData : DefData<CurrencyDefData>;

[SheetContainer(nameof(DefinitionId.Loops))]
public sealed partial class LoopsDefData : DefData<LoopDefData>;

[SheetContainer(nameof(DefinitionId.FightLoops))]
public sealed partial class FightLoopsDefData : DefData<FightLoopDefData>;

[SheetContainer(nameof(DefinitionId.Heroes))]
public sealed partial class HeroesDefData : DefData<HeroDefData>;

[SheetContainer(nameof(DefinitionId.Items))]
public sealed partial class ItemsDefData : DefData<ItemDefData>;

[SheetContainer(nameof(DefinitionId.Shards))]
public sealed partial class ShardsDefData : DefData<ShardDefData>;

[SheetContainer(nameof(DefinitionId.ShardChances))]
public sealed partial class ShardChancesDefData : DefData<ShardChanceDefData>;

[SheetContainer(nameof(DefinitionId.Weapons))]
public sealed partial class WeaponsDefData : DefData<WeaponDefData>;

[SheetContainer(nameof(DefinitionId.WeaponLevels))]
public sealed partial class WeaponLevelsDefData : DefData<WeaponLevelDefData>;

[SheetContainer(nameof(DefinitionId.WeaponQualities))]
public sealed partial class WeaponQualitiesDefData : DefData<WeaponQualityDefData>;

[SheetContainer(nameof(DefinitionId.Professions))]
public sealed partial class ProfessionsDefData : DefData<ProfessionDefData>;

[SheetContainer(nameof(DefinitionId.WeaponsRandom))]
public sealed partial class WeaponsRandomDefData : DefData<WeaponRandomDefData>;

[SheetContainer(nameof(DefinitionId.Start))]
public sealed partial class StartsDefData : DefData<StartDefData>;

[SheetContainer(nameof(DefinitionId.Tutorials))]
public sealed partial class TutorialsDefData : DefData<TutorialDefData>;

[SheetContainer(nameof(DefinitionId.IntroFight))]
public sealed partial class IntroFightsDefData : DefData<IntroFightDefData>;

[SheetContainer(nameof(DefinitionId.Campaign))]
public sealed partial class CampaignsDefData : DefData<CampaignDefData>;

[SheetContainer(nameof(DefinitionId.CampaignHelp))]
public sealed partial class CampaignHelpsDefData : DefData<CampaignHelpDefData>;

[SheetContainer(nameof(DefinitionId.CampaignMap))]
public sealed partial class CampaignMapDefData : DefData<CampaignStageDefData>;

[SheetContainer(nameof(DefinitionId.Squads))]
public sealed partial class SquadsDefData : DefData<SquadDefData>;

[SheetContainer(nameof(DefinitionId.PlayerSquads))]
public sealed partial class PlayerSquadsDefData : DefData<PlayerSquadDefData>;

[SheetContainer(nameof(DefinitionId.PlayerSquadSlots))]
public sealed partial class PlayerSquadSlotsDefData : DefData<PlayerSquadSlotDefData>;

[SheetContainer(nameof(DefinitionId.Skills))]
public sealed partial class SkillsDefData : DefData<SkillDefData>;

[SheetContainer(nameof(DefinitionId.Buffs))]
public sealed partial class BuffsDefData : DefData<BuffDefData>;

[SheetContainer(nameof(DefinitionId.Stats))]
public sealed partial class StatsDefData : DefData<StatDefData>;

[SheetContainer(nameof(DefinitionId.StatWeights))]
public sealed partial class StatWeightsDefData : DefData<StatWeightDefData>;

[SheetContainer(nameof(DefinitionId.FightsOffsets))]
public sealed partial class FightsOffsetsDefData : DefData<FightsOffsetDefData>;

[SheetContainer(nameof(DefinitionId.FightPositions))]
public sealed partial class FightPositionsDefData : DefData<FightPositionDefData>;

[SheetContainer(nameof(DefinitionId.Constants))]
public sealed partial class ConstantsDefData : DefData<Constants>;

[SheetContainer(nameof(DefinitionId.Gacha))]
public sealed partial class GachasDefData : DefData<GachaDefData>;

[SheetContainer(nameof(DefinitionId.GachaChances))]
public sealed partial class GachaChancesDefData : DefData<GachaChanceDefData>;

[SheetContainer(nameof(DefinitionId.GachaHeroes))]
public sealed partial class GachaHeroesDefData : DefData<GachaHeroDefData>;

[SheetContainer(nameof(DefinitionId.Markets))]
public sealed partial class MarketsDefData : DefData<MarketDefData>;

[SheetContainer(nameof(DefinitionId.MarketRewards))]
public sealed partial class MarketRewardsDefData : DefData<MarketRewardDefData>;

[SheetContainer(nameof(DefinitionId.MarketSlots))]
public sealed partial class MarketSlotsDefData : DefData<MarketSlotDefData>;

[SheetContainer(nameof(DefinitionId.CurrencyShopPrices))]
public sealed partial class CurrencyShopPricesDefData : DefData<CurrencyShopPriceDefData>;

[SheetContainer(nameof(DefinitionId.CurrencyShopRewards))]
public sealed partial class CurrencyShopRewardsDefData : DefData<CurrencyShopRewardDefData>;

[SheetContainer(nameof(DefinitionId.CurrencyShopPacks))]
public sealed partial class CurrencyShopPacksDefData : DefData<CurrencyShopPackDefData>;

[SheetContainer(nameof(DefinitionId.Subscriptions))]
public sealed partial class SubscriptionsDefData : DefData<SubscriptionDefData>;

[SheetContainer(nameof(DefinitionId.SubscriptionRewards))]
public sealed partial class SubscriptionRewardsDefData : DefData<SubscriptionRewardDefData>;

[SheetContainer(nameof(DefinitionId.Languages))]
public sealed partial class LanguagesDefData : DefData<LanguageDefData>;

[SheetContainer(nameof(DefinitionId.Products))]
public sealed partial class ProductsDefData : DefData<ProductDefData>;

[SheetContainer(nameof(DefinitionId.WarriorLevels))]
public sealed partial class WarriorLevelsDefData : DefData<WarriorLevelDefData>;

[SheetContainer(nameof(DefinitionId.MageLevels))]
public sealed partial class MageLevelsDefData : DefData<MageLevelDefData>;

[SheetContainer(nameof(DefinitionId.SupportLevels))]
public sealed partial class SupportLevelsDefData : DefData<SupportLevelDefData>;

[SheetContainer(nameof(DefinitionId.RangerLevels))]
public sealed partial class RangerLevelsDefData : DefData<RangerLevelDefData>;

[SheetContainer(nameof(DefinitionId.HeroUpgradeCost))]
public sealed partial class HeroesUpgradeCostData : DefData<HeroUpgradeCostData>;

[SheetContainer(nameof(DefinitionId.HeroStorageLevels))]
public sealed partial class HeroStorageLevelsData : DefData<HeroStorageLevelData>;

[SheetContainer(nameof(DefinitionId.WeaponStorageLevels))]
public sealed partial class WeaponStorageLevelsData : DefData<WeaponStorageLevelData>;

[SheetContainer(nameof(DefinitionId.Advancing))]
public sealed partial class HeroesAdvancingData : DefData<HeroAdvancingData>;

[SheetContainer(nameof(DefinitionId.Evolving))]
public sealed partial class HeroesEvolvingData : DefData<HeroEvolvingData>;

[SheetContainer(nameof(DefinitionId.Elements))]
public sealed partial class ElementsDefData : DefData<ElementDefData>;

[SheetContainer(nameof(DefinitionId.PlayerLevel))]
public sealed partial class PlayerLevelsDefData : DefData<PlayerLevelDefData>;

[SheetContainer(nameof(DefinitionId.DisassembleReward))]
public sealed partial class DisassembleRewardsDefData : DefData<DisassembleRewardDefData>;

[SheetContainer(nameof(DefinitionId.DisassembleBonusReward))]
public sealed partial class DisassembleBonusRewardsDefData : DefData<DisassembleBonusRewardDefData>;

[SheetContainer(nameof(DefinitionId.AppMails))]
public sealed partial class AppMailsDefData : DefData<AppMailDefData>;

[SheetContainer(nameof(DefinitionId.PlayerIcons))]
public sealed partial class PlayerIconsDefData : DefData<PlayerIconDefData>;

[SheetContainer(nameof(DefinitionId.Dungeon))]
public sealed partial class NormalDungeonsDefData : DefData<NormalDungeonDefData>;

[SheetContainer(nameof(DefinitionId.DungeonHeroic))]
public sealed partial class HeroicDungeonsDefData : DefData<HeroicDungeonDefData>;

[SheetContainer(nameof(DefinitionId.DungeonBonusStage))]
public sealed partial class NormalDungeonBonusStagesDefData : DefData<NormalDungeonBonusStageDefData>;

[SheetContainer(nameof(DefinitionId.DungeonBonusStageHeroic))]
public sealed partial class HeroicDungeonBonusStagesDefData : DefData<HeroicDungeonBonusStageDefData>;

[SheetContainer(nameof(DefinitionId.DungeonTimes))]
public sealed partial class DungeonTimesDefData : DefData<DungeonTimeDefData>;

[SheetContainer(nameof(DefinitionId.Tower))]
public sealed partial class TowersDefData : DefData<TowerDefData>;

[SheetContainer(nameof(DefinitionId.TowerSecretFloors))]
public sealed partial class TowersSecretDefData : DefData<TowerSecretDefData>;

[SheetContainer(nameof(DefinitionId.TowerSecretGroups))]
public sealed partial class TowerSecretGroupsDefData : DefData<TowerSecretGroupDefData>;

[SheetContainer(nameof(DefinitionId.OfflineProgressCheckpoints))]
public sealed partial class OfflineProgressCheckpointsDefData : DefData<OfflineProgressCheckpointDefData>;

[SheetContainer(nameof(DefinitionId.PushNotifications))]
public sealed partial class PushNotificationsDefData : DefData<PushNotificationDefData>;

[SheetContainer(nameof(DefinitionId.Guild))]
public sealed partial class GuildDefData : DefData<GuildRowDefData>;

[SheetContainer(nameof(DefinitionId.GuildLevel))]
public sealed partial class GuildLevelsDefData : DefData<GuildLevelDefData>;

[SheetContainer(nameof(DefinitionId.GuildDonation))]
public sealed partial class GuildDonationsDefData : DefData<GuildDonationDefData>;

[SheetContainer(nameof(DefinitionId.GuildDonationPrices))]
public sealed partial class GuildDonationPricesDefData : DefData<GuildDonationPriceDefData>;

[SheetContainer(nameof(DefinitionId.GuildRoles))]
public sealed partial class GuildRolesDefData : DefData<GuildRoleDefData>;

[SheetContainer(nameof(DefinitionId.GuildPermissions))]
public sealed partial class GuildPermissionsDefData : DefData<GuildPermissionDefData>;

[SheetContainer(nameof(DefinitionId.GuildQuests))]
public sealed partial class GuildQuestsDefData : DefData<GuildQuestDefData>;

[SheetContainer(nameof(DefinitionId.GuildEmblems))]
public sealed partial class GuildEmblemsDefData : DefData<GuildEmblemDefData>;

[SheetContainer(nameof(DefinitionId.GuildDungeonBosses))]
public sealed partial class GuildDungeonsDefData : DefData<GuildDungeonDefData>;

[SheetContainer(nameof(DefinitionId.PlayerStats))]
public sealed partial class PlayerStatsDefData : DefData<PlayerStatDefData>;

[SheetContainer(nameof(DefinitionId.FriendPvPs))]
public sealed partial class FriendPvPsDefData : DefData<FriendPvPDefData>;

[SheetContainer(nameof(DefinitionId.FightTexts))]
public sealed partial class FightTextsDefData : DefData<FightTextDefData>;

[SheetContainer(nameof(DefinitionId.Entrances))]
public sealed partial class EntrancesDefData : DefData<EntranceDefData>;

[SheetContainer(nameof(DefinitionId.NewLoot))]
public sealed partial class NewLootsDefData : DefData<NewLootDefData>;

[SheetContainer(nameof(DefinitionId.Arenas))]
public sealed partial class ArenasDefData : DefData<ArenaDefData>;

[SheetContainer(nameof(DefinitionId.ArenaSeasons))]
public sealed partial class ArenaSeasonsDefData : DefData<ArenaSeasonDefData>;

[SheetContainer(nameof(DefinitionId.ArenaLeagues))]
public sealed partial class ArenaLeaguesDefData : DefData<ArenaLeagueDefData>;

[SheetContainer(nameof(DefinitionId.ArenaDivisions))]
public sealed partial class ArenaDivisionsDefData : DefData<ArenaDivisionDefData>;

[SheetContainer(nameof(DefinitionId.ArenaFightRewards))]
public sealed partial class ArenaFightRewardsDefData : DefData<ArenaFightRewardDefData>;

[SheetContainer(nameof(DefinitionId.ArenaTimerRewards))]
public sealed partial class ArenaTimerRewardsDefData : DefData<ArenaTimerRewardDefData>;

[SheetContainer(nameof(DefinitionId.ArenaSeasonRewards))]
public sealed partial class ArenaSeasonRewardsDefData : DefData<ArenaSeasonRewardDefData>;

[SheetContainer(nameof(DefinitionId.Offers))]
public sealed partial class OffersDefData : DefData<OfferDefData>;

[SheetContainer(nameof(DefinitionId.Packs))]
public sealed partial class PacksDefData : DefData<PackDefData>;

[SheetContainer(nameof(DefinitionId.OfferTimedPacks))]
public sealed partial class OfferTimedPacksDefData : DefData<OfferTimedPackDefData>;

[SheetContainer(nameof(DefinitionId.TimedReward))]
public sealed partial class TimedRewardsDefData : DefData<TimedRewardDefData>;

[SheetContainer(nameof(DefinitionId.DailyRewards))]
public sealed partial class DailyRewardssDefData : DefData<DailyRewardsDefData>;

[SheetContainer(nameof(DefinitionId.VIP))]
public sealed partial class VIPsDefData : DefData<VIPDefData>;

[SheetContainer(nameof(DefinitionId.VIPPermaBenefits))]
public sealed partial class VIPPermaBenefitsDefData : DefData<VIPPermaBenefitDefData>;

[SheetContainer(nameof(DefinitionId.DailyQuests))]
public sealed partial class DailyQuestsDefData : DefData<DailyQuestDefData>;

[SheetContainer(nameof(DefinitionId.Events))]
public sealed partial class EventsDefData : DefData<EventDefData>;

[SheetContainer(nameof(DefinitionId.VIPOneTimeBenefits))]
public sealed partial class VIPOneTimeBenefitsDefData : DefData<VIPOneTimeBenefitDefData>;

[SheetContainer(nameof(DefinitionId.ChestEvent))]
public sealed partial class ChestEventsDefData : DefData<ChestEventDefData>;

[SheetContainer(nameof(DefinitionId.CurrencyEvent))]
public sealed partial class CurrencyEventsDefData : DefData<CurrencyEventDefData>;

[SheetContainer(nameof(DefinitionId.EventTower))]
public sealed partial class TowerEventsDefData : DefData<TowerEventDefData>;

[SheetContainer(nameof(DefinitionId.EventTowerFloors))]
public sealed partial class TowerEventFloorsDefData : DefData<TowerEventFloorDefData>;

[SheetContainer(nameof(DefinitionId.EnergyBarHeroes))]
public sealed partial class EnergyBarHeroesDefData : DefData<EnergyBarHeroDefData>;

[SheetContainer(nameof(DefinitionId.EventLeaderboardRewards))]
public sealed partial class TowerEventsRewardsDefData : DefData<TowerEventRewardsDefData>;

[SheetContainer(nameof(DefinitionId.CurrencyEventHeroObjective))]
public sealed partial class CurrencyEventHeroObjectivesDefData : DefData<CurrencyEventHeroObjectiveDefData>;

[SheetContainer(nameof(DefinitionId.EventBossStats))]
public sealed partial class EventBossStatsDefData : DefData<EventBossStatDefData>;

[SheetContainer(nameof(DefinitionId.EventBossFights))]
public sealed partial class EventBossFightsDefData : DefData<EventBossFightDefData>;

[SheetContainer(nameof(DefinitionId.GlobalBossThresholdRewards))]
public sealed partial class GlobalBossThresholdRewardsDefData : DefData<GlobalBossThresholdRewardDefData>;

[SheetContainer(nameof(DefinitionId.ExpeditionAnomalies))]
public sealed partial class ExpeditionAnomaliesDefData : DefData<ExpeditionAnomalyDefData>;

[SheetContainer(nameof(DefinitionId.ExpeditionBlessings))]
public sealed partial class ExpeditionBlessingsDefData : DefData<ExpeditionBlessingDefData>;

[SheetContainer(nameof(DefinitionId.VideoLimits))]
public sealed partial class VideoLimitsDefData : DefData<VideoLimitDefData>;

[SheetContainer(nameof(DefinitionId.VictoryTexts))]
public sealed partial class VictoryTextsDefData : DefData<VictoryTextDefData>;

[SheetContainer(nameof(DefinitionId.Test))]
public sealed partial class TestsDefData : DefData<TestDefData>;

[SheetContainer(nameof(DefinitionId.ExpeditionStages))]
public sealed partial class ExpeditionStagesDefData : DefData<ExpeditionStageDefData>;
