namespace Brix.Client.Screens.Heroes;

/// <summary>What kind of list a hero tile belongs to; click and drag handlers of a screen act only on tiles of their own kind.</summary>
public enum HeroIconType
{
    Generic = 0,
    Squad = 1,
    Evolve = 2,
    AltarList = 3,
    TrainingCamp = 4,
    SquadList = 5,
    AltarSlot = 6,
    Gallery = 7,
}
