using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

// Every sheet's container, in DefinitionId order: the build writes the list member, named as the sheet id.

[SheetContainer(nameof(DefinitionId.Currencies))]
public sealed partial class CurrenciesDefData : SheetContainer, DefData<CurrencyDefData>;

[SheetContainer(nameof(DefinitionId.Loops))]
public sealed partial class LoopsDefData : SheetContainer, DefData<LoopDefData>;

[SheetContainer(nameof(DefinitionId.FightLoops))]
public sealed partial class FightLoopsDefData : SheetContainer, DefData<FightLoopDefData>;

[SheetContainer(nameof(DefinitionId.Heroes))]
public sealed partial class HeroesDefData : SheetContainer, DefData<HeroDefData>;

[SheetContainer(nameof(DefinitionId.Items))]
public sealed partial class ItemsDefData : SheetContainer, DefData<ItemDefData>;

[SheetContainer(nameof(DefinitionId.Shards))]
public sealed partial class ShardsDefData : SheetContainer, DefData<ShardDefData>;

[SheetContainer(nameof(DefinitionId.ShardChances))]
public sealed partial class ShardChancesDefData : SheetContainer, DefData<ShardChanceDefData>;

[SheetContainer(nameof(DefinitionId.Weapons))]
public sealed partial class WeaponsDefData : SheetContainer, DefData<WeaponDefData>;

[SheetContainer(nameof(DefinitionId.WeaponLevels))]
public sealed partial class WeaponLevelsDefData : SheetContainer, DefData<WeaponLevelDefData>;

[SheetContainer(nameof(DefinitionId.WeaponQualities))]
public sealed partial class WeaponQualitiesDefData : SheetContainer, DefData<WeaponQualityDefData>;

[SheetContainer(nameof(DefinitionId.Professions))]
public sealed partial class ProfessionsDefData : SheetContainer, DefData<ProfessionDefData>;

[SheetContainer(nameof(DefinitionId.WeaponsRandom))]
public sealed partial class WeaponsRandomDefData : SheetContainer, DefData<WeaponRandomDefData>;

[SheetContainer(nameof(DefinitionId.Start))]
public sealed partial class StartsDefData : SheetContainer, DefData<StartDefData>;

[SheetContainer(nameof(DefinitionId.Tutorials))]
public sealed partial class TutorialsDefData : SheetContainer, DefData<TutorialDefData>;

[SheetContainer(nameof(DefinitionId.IntroFight))]
public sealed partial class IntroFightsDefData : SheetContainer, DefData<IntroFightDefData>;

[SheetContainer(nameof(DefinitionId.Campaign))]
public sealed partial class CampaignsDefData : SheetContainer, DefData<CampaignDefData>;

[SheetContainer(nameof(DefinitionId.CampaignHelp))]
public sealed partial class CampaignHelpsDefData : SheetContainer, DefData<CampaignHelpDefData>;

[SheetContainer(nameof(DefinitionId.CampaignMap))]
public sealed partial class CampaignMapDefData : SheetContainer, DefData<CampaignStageDefData>;

[SheetContainer(nameof(DefinitionId.Squads))]
public sealed partial class SquadsDefData : SheetContainer, DefData<SquadDefData>;

[SheetContainer(nameof(DefinitionId.PlayerSquads))]
public sealed partial class PlayerSquadsDefData : SheetContainer, DefData<PlayerSquadDefData>;

[SheetContainer(nameof(DefinitionId.PlayerSquadSlots))]
public sealed partial class PlayerSquadSlotsDefData : SheetContainer, DefData<PlayerSquadSlotDefData>;

[SheetContainer(nameof(DefinitionId.Skills))]
public sealed partial class SkillsDefData : SheetContainer, DefData<SkillDefData>;

[SheetContainer(nameof(DefinitionId.Buffs))]
public sealed partial class BuffsDefData : SheetContainer, DefData<BuffDefData>;

[SheetContainer(nameof(DefinitionId.Stats))]
public sealed partial class StatsDefData : SheetContainer, DefData<StatDefData>;

[SheetContainer(nameof(DefinitionId.StatWeights))]
public sealed partial class StatWeightsDefData : SheetContainer, DefData<StatWeightDefData>;

[SheetContainer(nameof(DefinitionId.FightsOffsets))]
public sealed partial class FightsOffsetsDefData : SheetContainer, DefData<FightsOffsetDefData>;

[SheetContainer(nameof(DefinitionId.FightPositions))]
public sealed partial class FightPositionsDefData : SheetContainer, DefData<FightPositionDefData>;

[SheetContainer(nameof(DefinitionId.Constants))]
public sealed partial class ConstantsDefData : SheetContainer, DefData<Constants>;

[SheetContainer(nameof(DefinitionId.Gacha))]
public sealed partial class GachasDefData : SheetContainer, DefData<GachaDefData>;

[SheetContainer(nameof(DefinitionId.GachaChances))]
public sealed partial class GachaChancesDefData : SheetContainer, DefData<GachaChanceDefData>;

[SheetContainer(nameof(DefinitionId.GachaHeroes))]
public sealed partial class GachaHeroesDefData : SheetContainer, DefData<GachaHeroDefData>;

[SheetContainer(nameof(DefinitionId.Markets))]
public sealed partial class MarketsDefData : SheetContainer, DefData<MarketDefData>;

[SheetContainer(nameof(DefinitionId.MarketRewards))]
public sealed partial class MarketRewardsDefData : SheetContainer, DefData<MarketRewardDefData>;

[SheetContainer(nameof(DefinitionId.MarketSlots))]
public sealed partial class MarketSlotsDefData : SheetContainer, DefData<MarketSlotDefData>;

[SheetContainer(nameof(DefinitionId.CurrencyShopPrices))]
public sealed partial class CurrencyShopPricesDefData : SheetContainer, DefData<CurrencyShopPriceDefData>;

[SheetContainer(nameof(DefinitionId.CurrencyShopRewards))]
public sealed partial class CurrencyShopRewardsDefData : SheetContainer, DefData<CurrencyShopRewardDefData>;

[SheetContainer(nameof(DefinitionId.CurrencyShopPacks))]
public sealed partial class CurrencyShopPacksDefData : SheetContainer, DefData<CurrencyShopPackDefData>;

[SheetContainer(nameof(DefinitionId.Subscriptions))]
public sealed partial class SubscriptionsDefData : SheetContainer, DefData<SubscriptionDefData>;

[SheetContainer(nameof(DefinitionId.SubscriptionRewards))]
public sealed partial class SubscriptionRewardsDefData : SheetContainer, DefData<SubscriptionRewardDefData>;

[SheetContainer(nameof(DefinitionId.Languages))]
public sealed partial class LanguagesDefData : SheetContainer, DefData<LanguageDefData>;

[SheetContainer(nameof(DefinitionId.Products))]
public sealed partial class ProductsDefData : SheetContainer, DefData<ProductDefData>;

[SheetContainer(nameof(DefinitionId.WarriorLevels))]
public sealed partial class WarriorLevelsDefData : SheetContainer, DefData<WarriorLevelDefData>;

[SheetContainer(nameof(DefinitionId.MageLevels))]
public sealed partial class MageLevelsDefData : SheetContainer, DefData<MageLevelDefData>;

[SheetContainer(nameof(DefinitionId.SupportLevels))]
public sealed partial class SupportLevelsDefData : SheetContainer, DefData<SupportLevelDefData>;

[SheetContainer(nameof(DefinitionId.RangerLevels))]
public sealed partial class RangerLevelsDefData : SheetContainer, DefData<RangerLevelDefData>;

[SheetContainer(nameof(DefinitionId.HeroUpgradeCost))]
public sealed partial class HeroesUpgradeCostData : SheetContainer, DefData<HeroUpgradeCostData>;

[SheetContainer(nameof(DefinitionId.HeroStorageLevels))]
public sealed partial class HeroStorageLevelsData : SheetContainer, DefData<HeroStorageLevelData>;

[SheetContainer(nameof(DefinitionId.WeaponStorageLevels))]
public sealed partial class WeaponStorageLevelsData : SheetContainer, DefData<WeaponStorageLevelData>;

[SheetContainer(nameof(DefinitionId.Advancing))]
public sealed partial class HeroesAdvancingData : SheetContainer, DefData<HeroAdvancingData>;

[SheetContainer(nameof(DefinitionId.Evolving))]
public sealed partial class HeroesEvolvingData : SheetContainer, DefData<HeroEvolvingData>;

[SheetContainer(nameof(DefinitionId.Elements))]
public sealed partial class ElementsDefData : SheetContainer, DefData<ElementDefData>;

[SheetContainer(nameof(DefinitionId.PlayerLevel))]
public sealed partial class PlayerLevelsDefData : SheetContainer, DefData<PlayerLevelDefData>;

[SheetContainer(nameof(DefinitionId.DisassembleReward))]
public sealed partial class DisassembleRewardsDefData : SheetContainer, DefData<DisassembleRewardDefData>;

[SheetContainer(nameof(DefinitionId.DisassembleBonusReward))]
public sealed partial class DisassembleBonusRewardsDefData : SheetContainer, DefData<DisassembleBonusRewardDefData>;

[SheetContainer(nameof(DefinitionId.AppMails))]
public sealed partial class AppMailsDefData : SheetContainer, DefData<AppMailDefData>;

[SheetContainer(nameof(DefinitionId.PlayerIcons))]
public sealed partial class PlayerIconsDefData : SheetContainer, DefData<PlayerIconDefData>;

[SheetContainer(nameof(DefinitionId.Dungeon))]
public sealed partial class NormalDungeonsDefData : SheetContainer, DefData<NormalDungeonDefData>;

[SheetContainer(nameof(DefinitionId.DungeonHeroic))]
public sealed partial class HeroicDungeonsDefData : SheetContainer, DefData<HeroicDungeonDefData>;

[SheetContainer(nameof(DefinitionId.DungeonBonusStage))]
public sealed partial class NormalDungeonBonusStagesDefData : SheetContainer, DefData<NormalDungeonBonusStageDefData>;

[SheetContainer(nameof(DefinitionId.DungeonBonusStageHeroic))]
public sealed partial class HeroicDungeonBonusStagesDefData : SheetContainer, DefData<HeroicDungeonBonusStageDefData>;

[SheetContainer(nameof(DefinitionId.DungeonTimes))]
public sealed partial class DungeonTimesDefData : SheetContainer, DefData<DungeonTimeDefData>;

[SheetContainer(nameof(DefinitionId.Tower))]
public sealed partial class TowersDefData : SheetContainer, DefData<TowerDefData>;

[SheetContainer(nameof(DefinitionId.TowerSecretFloors))]
public sealed partial class TowersSecretDefData : SheetContainer, DefData<TowerSecretDefData>;

[SheetContainer(nameof(DefinitionId.TowerSecretGroups))]
public sealed partial class TowerSecretGroupsDefData : SheetContainer, DefData<TowerSecretGroupDefData>;

[SheetContainer(nameof(DefinitionId.OfflineProgressCheckpoints))]
public sealed partial class OfflineProgressCheckpointsDefData : SheetContainer, DefData<OfflineProgressCheckpointDefData>;

[SheetContainer(nameof(DefinitionId.PushNotifications))]
public sealed partial class PushNotificationsDefData : SheetContainer, DefData<PushNotificationDefData>;

[SheetContainer(nameof(DefinitionId.Guild))]
public sealed partial class GuildDefData : SheetContainer, DefData<GuildRowDefData>;

[SheetContainer(nameof(DefinitionId.GuildLevel))]
public sealed partial class GuildLevelsDefData : SheetContainer, DefData<GuildLevelDefData>;

[SheetContainer(nameof(DefinitionId.GuildDonation))]
public sealed partial class GuildDonationsDefData : SheetContainer, DefData<GuildDonationDefData>;

[SheetContainer(nameof(DefinitionId.GuildDonationPrices))]
public sealed partial class GuildDonationPricesDefData : SheetContainer, DefData<GuildDonationPriceDefData>;

[SheetContainer(nameof(DefinitionId.GuildRoles))]
public sealed partial class GuildRolesDefData : SheetContainer, DefData<GuildRoleDefData>;

[SheetContainer(nameof(DefinitionId.GuildPermissions))]
public sealed partial class GuildPermissionsDefData : SheetContainer, DefData<GuildPermissionDefData>;

[SheetContainer(nameof(DefinitionId.GuildQuests))]
public sealed partial class GuildQuestsDefData : SheetContainer, DefData<GuildQuestDefData>;

[SheetContainer(nameof(DefinitionId.GuildEmblems))]
public sealed partial class GuildEmblemsDefData : SheetContainer, DefData<GuildEmblemDefData>;

[SheetContainer(nameof(DefinitionId.GuildDungeonBosses))]
public sealed partial class GuildDungeonsDefData : SheetContainer, DefData<GuildDungeonDefData>;

[SheetContainer(nameof(DefinitionId.PlayerStats))]
public sealed partial class PlayerStatsDefData : SheetContainer, DefData<PlayerStatDefData>;

[SheetContainer(nameof(DefinitionId.FriendPvPs))]
public sealed partial class FriendPvPsDefData : SheetContainer, DefData<FriendPvPDefData>;

[SheetContainer(nameof(DefinitionId.FightTexts))]
public sealed partial class FightTextsDefData : SheetContainer, DefData<FightTextDefData>;

[SheetContainer(nameof(DefinitionId.Entrances))]
public sealed partial class EntrancesDefData : SheetContainer, DefData<EntranceDefData>;

[SheetContainer(nameof(DefinitionId.NewLoot))]
public sealed partial class NewLootsDefData : SheetContainer, DefData<NewLootDefData>;

[SheetContainer(nameof(DefinitionId.Arenas))]
public sealed partial class ArenasDefData : SheetContainer, DefData<ArenaDefData>;

[SheetContainer(nameof(DefinitionId.ArenaSeasons))]
public sealed partial class ArenaSeasonsDefData : SheetContainer, DefData<ArenaSeasonDefData>;

[SheetContainer(nameof(DefinitionId.ArenaLeagues))]
public sealed partial class ArenaLeaguesDefData : SheetContainer, DefData<ArenaLeagueDefData>;

[SheetContainer(nameof(DefinitionId.ArenaDivisions))]
public sealed partial class ArenaDivisionsDefData : SheetContainer, DefData<ArenaDivisionDefData>;

[SheetContainer(nameof(DefinitionId.ArenaFightRewards))]
public sealed partial class ArenaFightRewardsDefData : SheetContainer, DefData<ArenaFightRewardDefData>;

[SheetContainer(nameof(DefinitionId.ArenaTimerRewards))]
public sealed partial class ArenaTimerRewardsDefData : SheetContainer, DefData<ArenaTimerRewardDefData>;

[SheetContainer(nameof(DefinitionId.ArenaSeasonRewards))]
public sealed partial class ArenaSeasonRewardsDefData : SheetContainer, DefData<ArenaSeasonRewardDefData>;

[SheetContainer(nameof(DefinitionId.Offers))]
public sealed partial class OffersDefData : SheetContainer, DefData<OfferDefData>;

[SheetContainer(nameof(DefinitionId.Packs))]
public sealed partial class PacksDefData : SheetContainer, DefData<PackDefData>;

[SheetContainer(nameof(DefinitionId.OfferTimedPacks))]
public sealed partial class OfferTimedPacksDefData : SheetContainer, DefData<OfferTimedPackDefData>;

[SheetContainer(nameof(DefinitionId.TimedReward))]
public sealed partial class TimedRewardsDefData : SheetContainer, DefData<TimedRewardDefData>;

[SheetContainer(nameof(DefinitionId.DailyRewards))]
public sealed partial class DailyRewardssDefData : SheetContainer, DefData<DailyRewardsDefData>;

[SheetContainer(nameof(DefinitionId.VIP))]
public sealed partial class VIPsDefData : SheetContainer, DefData<VIPDefData>;

[SheetContainer(nameof(DefinitionId.VIPPermaBenefits))]
public sealed partial class VIPPermaBenefitsDefData : SheetContainer, DefData<VIPPermaBenefitDefData>;

[SheetContainer(nameof(DefinitionId.DailyQuests))]
public sealed partial class DailyQuestsDefData : SheetContainer, DefData<DailyQuestDefData>;

[SheetContainer(nameof(DefinitionId.Events))]
public sealed partial class EventsDefData : SheetContainer, DefData<EventDefData>;

[SheetContainer(nameof(DefinitionId.VIPOneTimeBenefits))]
public sealed partial class VIPOneTimeBenefitsDefData : SheetContainer, DefData<VIPOneTimeBenefitDefData>;

[SheetContainer(nameof(DefinitionId.ChestEvent))]
public sealed partial class ChestEventsDefData : SheetContainer, DefData<ChestEventDefData>;

[SheetContainer(nameof(DefinitionId.CurrencyEvent))]
public sealed partial class CurrencyEventsDefData : SheetContainer, DefData<CurrencyEventDefData>;

[SheetContainer(nameof(DefinitionId.EventTower))]
public sealed partial class TowerEventsDefData : SheetContainer, DefData<TowerEventDefData>;

[SheetContainer(nameof(DefinitionId.EventTowerFloors))]
public sealed partial class TowerEventFloorsDefData : SheetContainer, DefData<TowerEventFloorDefData>;

[SheetContainer(nameof(DefinitionId.EnergyBarHeroes))]
public sealed partial class EnergyBarHeroesDefData : SheetContainer, DefData<EnergyBarHeroDefData>;

[SheetContainer(nameof(DefinitionId.EventLeaderboardRewards))]
public sealed partial class TowerEventsRewardsDefData : SheetContainer, DefData<TowerEventRewardsDefData>;

[SheetContainer(nameof(DefinitionId.CurrencyEventHeroObjective))]
public sealed partial class CurrencyEventHeroObjectivesDefData : SheetContainer, DefData<CurrencyEventHeroObjectiveDefData>;

[SheetContainer(nameof(DefinitionId.EventBossStats))]
public sealed partial class EventBossStatsDefData : SheetContainer, DefData<EventBossStatDefData>;

[SheetContainer(nameof(DefinitionId.EventBossFights))]
public sealed partial class EventBossFightsDefData : SheetContainer, DefData<EventBossFightDefData>;

[SheetContainer(nameof(DefinitionId.GlobalBossThresholdRewards))]
public sealed partial class GlobalBossThresholdRewardsDefData : SheetContainer, DefData<GlobalBossThresholdRewardDefData>;

[SheetContainer(nameof(DefinitionId.ExpeditionAnomalies))]
public sealed partial class ExpeditionAnomaliesDefData : SheetContainer, DefData<ExpeditionAnomalyDefData>;

[SheetContainer(nameof(DefinitionId.ExpeditionBlessings))]
public sealed partial class ExpeditionBlessingsDefData : SheetContainer, DefData<ExpeditionBlessingDefData>;

[SheetContainer(nameof(DefinitionId.VideoLimits))]
public sealed partial class VideoLimitsDefData : SheetContainer, DefData<VideoLimitDefData>;

[SheetContainer(nameof(DefinitionId.VictoryTexts))]
public sealed partial class VictoryTextsDefData : SheetContainer, DefData<VictoryTextDefData>;

[SheetContainer(nameof(DefinitionId.Test))]
public sealed partial class TestsDefData : SheetContainer, DefData<TestDefData>;

[SheetContainer(nameof(DefinitionId.ExpeditionStages))]
public sealed partial class ExpeditionStagesDefData : SheetContainer, DefData<ExpeditionStageDefData>;
