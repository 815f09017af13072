namespace QuillMoor.Game;

/// <summary>The fight building's parsers, created with the definitions model.</summary>
public sealed partial class DefinitionsModel
{
    /// <summary>Builds fight skill data from Skills rows.</summary>
    public SkillDefParser SkillDefParser { get; private set; } = null!;

    /// <summary>Builds enemy squads from Squads rows.</summary>
    public EnemySquadParser EnemySquadParser { get; private set; } = null!;

    partial void OnCreated()
    {
        SkillDefParser = new SkillDefParser();
        EnemySquadParser = new EnemySquadParser(this);
    }

    partial void OnStarting() => EnemySquadParser.InitHeroNames(HeroDefModel);
}
