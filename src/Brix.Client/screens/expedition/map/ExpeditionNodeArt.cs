using Brix.Client.Screens.Framework;
using Brix.Engine.Rendering;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>The picture, tint and text code of each node kind on the map and in the node popups.</summary>
public static class ExpeditionNodeArt
{
    public static Sprite? Picture(ScreenKit kit, ExpeditionNodeType type) => type switch
    {
        ExpeditionNodeType.Chest => kit.Sprite("icons/currencies", "Chest"),
        ExpeditionNodeType.Shrine => kit.Sprite("icons/buildings", "Altar"),
        ExpeditionNodeType.Inn => kit.Sprite("icons/items", "PotionHealth"),
        ExpeditionNodeType.Shop => kit.Sprite("icons/buildings", "Market"),
        ExpeditionNodeType.AgentDraft => kit.Sprite("icons/buildings", "Heroes"),
        ExpeditionNodeType.Enemy => kit.Sprite("icons/badges", "BadgeSkull"),
        ExpeditionNodeType.EliteEnemy => kit.Sprite("icons/badges", "BadgeDead"),
        ExpeditionNodeType.Boss => kit.Sprite("icons/badges", "BadgeBoss"),
        ExpeditionNodeType.Event => kit.Sprite("icons/badges", "BadgeQuestion"),
        _ => null,
    };

    /// <summary>The text code of a kind's name; its header in the node popup.</summary>
    public static string NameCode(ExpeditionNodeType type) => type switch
    {
        ExpeditionNodeType.Chest => "EXP010",
        ExpeditionNodeType.Shrine => "EXP011",
        ExpeditionNodeType.Inn => "EXP012",
        ExpeditionNodeType.Shop => "EXP013",
        ExpeditionNodeType.AgentDraft => "EXP014",
        ExpeditionNodeType.Enemy => "EXP015",
        ExpeditionNodeType.EliteEnemy => "EXP016",
        ExpeditionNodeType.Boss => "EXP017",
        ExpeditionNodeType.Event => "EXP018",
        _ => "EXP019",
    };

    /// <summary>The text code of a kind's description in its popup.</summary>
    public static string DescriptionCode(ExpeditionNodeType type) => type switch
    {
        ExpeditionNodeType.Chest => "EXP020",
        ExpeditionNodeType.Shrine => "EXP021",
        ExpeditionNodeType.Inn => "EXP022",
        ExpeditionNodeType.Shop => "EXP023",
        ExpeditionNodeType.AgentDraft => "EXP024",
        ExpeditionNodeType.Enemy => "EXP025",
        ExpeditionNodeType.EliteEnemy => "EXP026",
        ExpeditionNodeType.Boss => "EXP027",
        ExpeditionNodeType.Event => "EXP028",
        _ => "EXP019",
    };

    /// <summary>The text codes of an offer's button and the line that explains it.</summary>
    public static (string Button, string Description) OfferCodes(ExpeditionOffer offer) => offer switch
    {
        ExpeditionOffer.OpenChest => ("EXP030", "EXP031"),
        ExpeditionOffer.Rest => ("EXP032", "EXP033"),
        ExpeditionOffer.Pray => ("EXP034", "EXP035"),
        ExpeditionOffer.BuyHealing => ("EXP036", "EXP037"),
        ExpeditionOffer.Recruit => ("EXP038", "EXP039"),
        ExpeditionOffer.TakeGold => ("EXP040", "EXP041"),
        ExpeditionOffer.TendWounds => ("EXP042", "EXP043"),
        _ => ("EXP044", "EXP045"),
    };
}
