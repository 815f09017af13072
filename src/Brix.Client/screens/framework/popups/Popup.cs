/*
 * Holds a static table of popup ids keyed by their text, filled as the field initializers pass
 * their strings through AdPopupId. PopupModel opens, tracks and closes popups by these values, and
 * the text doubles as the scene name. When a popup closes, PopupModel.UnloadPopup turns the scene
 * name back into an id through GetPopupIdByString, which throws for text that was not registered.
 * So an id must come from a field here or from Register, not straight from the PopupId
 * constructor. Lookups go by the string, and some strings differ from their field names.
 */
namespace Brix.Client.Screens.Framework;

/// <summary>Every popup id of the game, registered in declaration order.</summary>
public static partial class Popup
{
    /// <summary>
    /// Stays null until the first AdPopupId call creates it. Static initializers run in textual
    /// order, so an initializer on this field, if it were moved below the ids, would replace the
    /// filled table with an empty one.
    /// </summary>
    private static Dictionary<string, PopupId>? _popupIds;

    /// <summary>
    /// Means no popup: GetTopMostPopup returns it for an empty stack and SetPopupActive ignores it.
    /// It is in the table too, so looking up "None" gives this value and not an exception. A
    /// default PopupId has a null Id and does not equal it.
    /// </summary>
    public static readonly PopupId None = AdPopupId("None");

    public static readonly PopupId HeroDetail = AdPopupId("HeroDetail");

    public static readonly PopupId SquadSelection = AdPopupId("SquadSelection");

    public static readonly PopupId Victory = AdPopupId("Victory");

    public static readonly PopupId Defeat = AdPopupId("Defeat");

    public static readonly PopupId FightStats = AdPopupId("FightStats");

    public static readonly PopupId ItemList = AdPopupId("ItemList");

    public static readonly PopupId ItemDetail = AdPopupId("ItemDetail");

    public static readonly PopupId ItemUpgrade = AdPopupId("ItemUpgrade");

    public static readonly PopupId ItemSell = AdPopupId("ItemSell");

    public static readonly PopupId ShardDetail = AdPopupId("ShardDetail");

    public static readonly PopupId ShardSummon = AdPopupId("ShardSummon");

    public static readonly PopupId WeaponList = AdPopupId("WeaponList");

    public static readonly PopupId WeaponDetail = AdPopupId("WeaponDetail");

    public static readonly PopupId WeaponSell = AdPopupId("WeaponSell");

    public static readonly PopupId WeaponUpgrade = AdPopupId("WeaponUpgrade");

    public static readonly PopupId WeaponSkillTooltip = AdPopupId("WeaponSkillTooltip");

    /// <summary>
    /// The id itself ends in "Popup" and the template suffix is still added, so a template for it
    /// would be named "InfoPopupPopup"; the same goes for the other ids with that ending.
    /// </summary>
    public static readonly PopupId InfoPopup = AdPopupId("InfoPopup");

    public static readonly PopupId InfoPopupWithProfessor = AdPopupId("InfoPopupWithProfessor");

    public static readonly PopupId StorageUpgrade = AdPopupId("StorageUpgrade");

    public static readonly PopupId RewardsList = AdPopupId("RewardsList");

    public static readonly PopupId CurrencyShop = AdPopupId("CurrencyShop");

    public static readonly PopupId PlayerProfile = AdPopupId("PlayerProfile");

    public static readonly PopupId TalkingCharacter = AdPopupId("TalkingCharacter");

    public static readonly PopupId NewHeroes = AdPopupId("NewHeroes");

    public static readonly PopupId CurrencyDetail = AdPopupId("CurrencyDetail");

    public static readonly PopupId LevelUpReward = AdPopupId("LevelUpReward");

    public static readonly PopupId FakeTimemachine = AdPopupId("FakeTimemachine");

    public static readonly PopupId ShardSell = AdPopupId("ShardSell");

    public static readonly PopupId HeroEvolveList = AdPopupId("HeroEvolveList");

    public static readonly PopupId Mails = AdPopupId("Mails");

    public static readonly PopupId WriteMail = AdPopupId("WriteMail");

    public static readonly PopupId ConfirmDeleteMail = AdPopupId("ConfirmDeleteMail");

    public static readonly PopupId UnsentMail = AdPopupId("UnsentMail");

    public static readonly PopupId Friends = AdPopupId("Friends");

    public static readonly PopupId AddFriend = AdPopupId("AddFriend");

    public static readonly PopupId PlayerDetail = AdPopupId("PlayerDetail");

    public static readonly PopupId GuildHeadquarters = AdPopupId("GuildHeadquarters");

    public static readonly PopupId GuildEdit = AdPopupId("GuildEdit");

    public static readonly PopupId GuildEmblemEdit = AdPopupId("GuildEmblemEdit");

    public static readonly PopupId GuildApplications = AdPopupId("GuildApplications");

    public static readonly PopupId GuildDonationRanking = AdPopupId("GuildDonationRanking");

    public static readonly PopupId GuildDonation = AdPopupId("GuildDonation");

    public static readonly PopupId GuildMemberManage = AdPopupId("GuildMemberManage");

    public static readonly PopupId GuildQuests = AdPopupId("GuildQuests");

    public static readonly PopupId GuildQuestDetail = AdPopupId("GuildQuestDetail");

    public static readonly PopupId GuildDungeon = AdPopupId("GuildDungeon");

    public static readonly PopupId GuildDungeonFightPopup = AdPopupId("GuildDungeonFightPopup");

    public static readonly PopupId GuildChat = AdPopupId("GuildChat");

    public static readonly PopupId GuildQuestSpeedup = AdPopupId("GuildQuestSpeedup");

    public static readonly PopupId GuildFind = AdPopupId("GuildFind");

    public static readonly PopupId GuildLeaderBoard = AdPopupId("GuildLeaderBoard");

    public static readonly PopupId GuildDungeonBossLeaderBoard = AdPopupId("GuildDungeonBossLeaderBoard");

    public static readonly PopupId GuildDungeonEnterFight = AdPopupId("GuildDungeonEnterFight");

    public static readonly PopupId GuildDungeonResults = AdPopupId("GuildDungeonResults");

    public static readonly PopupId GuildWriteMail = AdPopupId("GuildWriteMail");

    public static readonly PopupId CampaignResetAnimation = AdPopupId("CampaignResetAnimation");

    public static readonly PopupId HeroStats = AdPopupId("HeroStats");

    public static readonly PopupId HeroMenu = AdPopupId("HeroMenu");

    public static readonly PopupId HeroAdvance = AdPopupId("HeroAdvance");

    public static readonly PopupId SummaryHeroes = AdPopupId("SummaryHeroes");

    public static readonly PopupId CampaignHelp = AdPopupId("CampaignHelp");

    public static readonly PopupId SummonTooltip = AdPopupId("SummonTooltip");

    public static readonly PopupId NoInternet = AdPopupId("NoInternet");

    public static readonly PopupId ResetReward = AdPopupId("ResetReward");

    /// <summary>
    /// Registered as "Reward", so that is the text a lookup needs. "RewardPopup" is the name of its
    /// template: the id plus "Popup".
    /// </summary>
    public static readonly PopupId RewardPopup = AdPopupId("Reward");

    /// <summary>
    /// Scene, template and lookup go by "ConfirmDeleteFriend", not by the field name. Changing the
    /// string to match the field would make the popup ask for another scene.
    /// </summary>
    public static readonly PopupId ConfirmPopup = AdPopupId("ConfirmDeleteFriend");

    public static readonly PopupId BlacksmithDetail = AdPopupId("BlacksmithDetail");

    public static readonly PopupId ItemMassDisassemble = AdPopupId("ItemMassDisassemble");

    public static readonly PopupId TowerChest = AdPopupId("TowerChest");

    public static readonly PopupId BuyTickets = AdPopupId("BuyTickets");

    public static readonly PopupId TowerSkipConfirm = AdPopupId("TowerSkipConfirm");

    public static readonly PopupId TowerLeaderBoard = AdPopupId("TowerLeaderBoard");

    public static readonly PopupId CampaignLoot = AdPopupId("CampaignLoot");

    public static readonly PopupId NewLoot = AdPopupId("NewLoot");

    public static readonly PopupId EnemySquad = AdPopupId("EnemySquad");

    public static readonly PopupId StorageEmpty = AdPopupId("StorageEmpty");

    public static readonly PopupId ArenaLeaderBoard = AdPopupId("ArenaLeaderBoard");

    public static readonly PopupId Market = AdPopupId("Market");

    /// <summary>
    /// OpenPopupWithUnknownProperties singles this id out: it sets FromPrefab on the properties it
    /// gets, so an unregistered popup is built from the template "FirstDayRewardPopup" and not
    /// loaded as a scene. With null properties there is nothing to set and the scene is opened.
    /// OpenPopup has no such case and goes by the caller's FromPrefab.
    /// </summary>
    public static readonly PopupId FirstDayReward = AdPopupId("FirstDayReward");

    public static readonly PopupId OfferLevelPackBeginner = AdPopupId("OfferLevelPackBeginner");

    public static readonly PopupId Offer = AdPopupId("Offer");

    public static readonly PopupId OfferTimed = AdPopupId("OfferTimed");

    public static readonly PopupId BattleLog = AdPopupId("BattleLog");

    public static readonly PopupId ArenaLeagues = AdPopupId("ArenaLeagues");

    public static readonly PopupId ArenaFightPopup = AdPopupId("ArenaFightPopup");

    public static readonly PopupId WelcomeBackPopup = AdPopupId("WelcomeBackPopup");

    public static readonly PopupId VIPInfo = AdPopupId("VIPInfo");

    public static readonly PopupId VIPNewLevel = AdPopupId("VIPNewLevel");

    /// <summary>
    /// The id lacks the ending the field has, while DailyQuestsPopup below keeps it in its id, so
    /// the string cannot be worked out from the field name.
    /// </summary>
    public static readonly PopupId DailyRewardsPopup = AdPopupId("DailyRewards");

    public static readonly PopupId DailyQuestsPopup = AdPopupId("DailyQuestsPopup");

    public static readonly PopupId DungeonEnterFight = AdPopupId("DungeonEnterFight");

    public static readonly PopupId DungeonFightPopup = AdPopupId("DungeonFightPopup");

    public static readonly PopupId EnemyHeroDetail = AdPopupId("EnemyHeroDetail");

    public static readonly PopupId DungeonLeaderBoard = AdPopupId("DungeonLeaderBoard");

    public static readonly PopupId EventsPopup = AdPopupId("EventsPopup");

    public static readonly PopupId SubscriptionDetail = AdPopupId("SubscriptionDetail");

    public static readonly PopupId RateBox = AdPopupId("RateBox");

    public static readonly PopupId CampaignMap = AdPopupId("CampaignMap");

    public static readonly PopupId PlayerIconDetail = AdPopupId("PlayerIconDetail");

    public static readonly PopupId EventTower = AdPopupId("EventTower");

    public static readonly PopupId TowerEventLeaderBoard = AdPopupId("TowerEventLeaderBoard");

    public static readonly PopupId SquadBoostPopup = AdPopupId("SquadBoostPopup");

    public static readonly PopupId EventBossEnterFightPopup = AdPopupId("EventBossEnterFightPopup");

    public static readonly PopupId BossEventFightPopup = AdPopupId("BossEventFightPopup");

    public static readonly PopupId EventGlobalBossFightPopup = AdPopupId("EventGlobalBossFightPopup");

    /// <summary>
    /// The string drops the field's ending: the scene name "EventLeaderBoard" maps back to this
    /// value.
    /// </summary>
    public static readonly PopupId EventLeaderBoardPopup = AdPopupId("EventLeaderBoard");

    public static readonly PopupId ExpeditionEvents = AdPopupId("ExpeditionEvents");

    public static readonly PopupId ExpeditionChest = AdPopupId("ExpeditionChest");

    public static readonly PopupId ExpeditionInn = AdPopupId("ExpeditionInn");

    public static readonly PopupId ExpeditionBoss = AdPopupId("ExpeditionBoss");

    public static readonly PopupId ExpeditionShrine = AdPopupId("ExpeditionShrine");

    public static readonly PopupId ExpeditionMarket = AdPopupId("ExpeditionMarket");

    /// <summary>
    /// Returns the dictionary itself behind a read-only interface, so ids added later through
    /// Register show up in a reference taken earlier. Registering a new id while enumerating it
    /// makes the enumeration throw. It is not null here, because the id initializers run before the
    /// static field is first read.
    /// </summary>
    public static IReadOnlyDictionary<string, PopupId> PopupIds => _popupIds!;

    /// <summary>The registered id; an unknown id is an error.</summary>
    public static PopupId GetPopupIdByString(string id) =>
        _popupIds!.TryGetValue(id, out var popupId) ? popupId : throw new ArgumentException("Unknown popup ID: " + id, nameof(id));

    /// <summary>Registers an id used by screens outside the table (tools and demo scenes); registering twice is harmless.</summary>
    public static PopupId Register(string id) => AdPopupId(id);

    /// <summary>
    /// Adds the id if its text is new and returns a PopupId for it either way. On a second call
    /// with "Mails" the table keeps its first entry, and the returned value equals that entry
    /// because the record struct compares by Id. A null id makes the dictionary throw.
    /// </summary>
    private static PopupId AdPopupId(string id)
    {
        // Ordinal comparison makes the keys case-sensitive, so "mails" does not find "Mails",
        // which matches how PopupId values compare.
        _popupIds ??= new Dictionary<string, PopupId>(StringComparer.Ordinal);
        var popupId = new PopupId(id);
        lock (_popupIds)
        {
            // A repeated id would make Add throw, and inside a field initializer that would fail
            // the whole class with a TypeInitializationException; TryAdd leaves the first entry in
            // place.
            _popupIds.TryAdd(id, popupId);
        }

        return popupId;
    }
}
