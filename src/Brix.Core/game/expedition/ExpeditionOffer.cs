namespace QuillMoor.Game;

/// <summary>What a choice at a non-fight node does.</summary>
public enum ExpeditionOffer
{
    /// <summary>Walks on without taking anything.</summary>
    Leave = 0,
    OpenChest = 1,
    Rest = 2,
    Pray = 3,
    BuyHealing = 4,
    Recruit = 5,
    TakeGold = 6,
    TendWounds = 7,
}
