namespace QuillMoor.Game;

/// <summary>The currency shop's sections; an offer row names its section by name.</summary>
public enum CurrencyShop
{
    Packs = 0,
    Keys = 1,
    Gems = 2,
    Gold = 3,
    HeroStone = 4,
    Prestige = 5,
}
