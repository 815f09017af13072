namespace QuillMoor.Game;

/// <summary>The read side of the tutorial progress and of the scripted intro fight's squad.</summary>
public interface ITutorialModel
{
    /// <summary>The live list of enabled group names.</summary>
    IReadOnlyList<string> GetEnabledGroups();

    /// <summary>Exact, case-sensitive.</summary>
    bool IsGroupEnabled(string group);

    /// <summary>Whether the group of the first "Tutorials" row is enabled: the mark of a new player.</summary>
    bool IsFirstGroupEnabled();

    /// <summary>The intro squad without the pool hero; built at start only while the player is new.</summary>
    Squad? IntroSquad { get; }

    IReadOnlyList<HeroData> IntroFightHeroes { get; }

    HeroData? IntroFightHeroToEquip { get; }

    /// <summary>The squad position (from 1) the pool hero belongs to.</summary>
    int IntroFightHeroToEquipSquadPosition { get; }
}
