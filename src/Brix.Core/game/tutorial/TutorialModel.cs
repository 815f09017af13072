namespace QuillMoor.Game;

/// <summary>
/// The tutorial progress under "tutorial" (the enabled group names, changed only by the tutorial commands and the
/// start data) and, while the player is new, the scripted intro fight's squad, rebuilt at every start and never stored.
/// </summary>
public sealed class TutorialModel : GameModel, ITutorialModel
{
    public const string IntroSquadId = "intro_fight";
    public const int IntroSquadDefId = 2;

    private readonly TutorialSessionModel _session = new();
    private readonly List<HeroData> _introFightHeroes = new();

    public TutorialModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<TutorialSessionData>("tutorial"), _session);
    }

    public Squad? IntroSquad { get; private set; }

    public IReadOnlyList<HeroData> IntroFightHeroes => _introFightHeroes;

    public HeroData? IntroFightHeroToEquip { get; private set; }

    public int IntroFightHeroToEquipSquadPosition { get; private set; }

    public IReadOnlyList<string> GetEnabledGroups() => _session.GetData().EnabledGroups;

    public bool IsGroupEnabled(string group) => _session.GetData().EnabledGroups.Contains(group, StringComparer.Ordinal);

    public bool IsFirstGroupEnabled() =>
        Context.DefinitionsModel.TutorialDefModel.GetDefinitions().FirstOrDefault() is { } first && IsGroupEnabled(first.group);

    /// <summary>Appends the name unless it is there.</summary>
    public void SetGroupEnabled(string group)
    {
        if (!IsGroupEnabled(group))
        {
            _session.GetData().EnabledGroups.Add(group);
        }
    }

    /// <summary>Removes the name; an absent name changes nothing.</summary>
    public void SetGroupDisabled(string group) => _session.GetData().EnabledGroups.Remove(group);

    public override void Start()
    {
        base.Start();
        if (IsFirstGroupEnabled() && Context.DefinitionsModel.IntroFightDefModel.GetDefinitions().Count > 0)
        {
            PrepareIntroFightSquads();
        }
    }

    /// <summary>Builds the intro squad unless it is there: a player who chose a start profile after the game started is new too.</summary>
    public void EnsureIntroFightSquads()
    {
        if (IntroSquad == null)
        {
            PrepareIntroFightSquads();
        }
    }

    /// <summary>
    /// Builds the intro squad from the first "IntroFight" row: one hero per entry of "player_heroes" with the weapon of
    /// the same entry of "weapons" (an empty entry leaves its position empty); the pool hero is kept out of the squad.
    /// </summary>
    public void PrepareIntroFightSquads()
    {
        var definitions = Context.DefinitionsModel;
        var row = definitions.IntroFightDefModel.GetDefinitions()[0];
        var heroIds = row.player_heroes.Split(',');
        var weaponIds = row.weapons.Split(',');
        if (heroIds.Length != weaponIds.Length)
        {
            throw new InvalidOperationException("TutorialModel IntroFight different count of heroes and weapons for player");
        }

        IntroSquad = new Squad(definitions.PlayerSquadSlotsDefModel.GetSquadSlots(IntroSquadId), IntroSquadDefId);
        _introFightHeroes.Clear();
        IntroFightHeroToEquip = null;
        IntroFightHeroToEquipSquadPosition = 0;
        for (var i = 0; i < heroIds.Length; i++)
        {
            var position = i + 1;
            if (heroIds[i].Length == 0)
            {
                IntroSquad.RemoveFromPosition(position);
                continue;
            }

            var hero = CreateIntroHero(row, heroIds[i], weaponIds[i]);
            _introFightHeroes.Add(hero);
            if (heroIds[i] == row.hero_in_pool)
            {
                IntroFightHeroToEquip = hero;
                IntroFightHeroToEquipSquadPosition = position;
            }
            else
            {
                IntroSquad.AddToPosition(hero, position);
            }
        }
    }

    private HeroData CreateIntroHero(IntroFightDefData row, string heroId, string weaponId)
    {
        var definitions = Context.DefinitionsModel;
        var weaponRow = definitions.WeaponsDefModel.GetDefinition(weaponId, false, true)!;
        var heroRow = definitions.HeroDefModel.GetDefinition(heroId, false, true)!;
        var weaponRecord = new WeaponSessionData { DefId = weaponRow.def_id, InstId = FightModel.NextWeaponInstanceId(), Level = row.weapons_level };
        var weapon = new WeaponData(weaponRow, weaponRecord, definitions);
        weapon.Calculate(definitions);
        var record = HeroModel.CreateHeroSessionData(definitions, heroRow.def_id, row.player_heroes_level,
            Math.Max(heroRow.stars, row.player_heroes_stars), FightModel.NextHeroInstanceId(), -1, false);
        return Context.HeroModel.CreateHeroDataWithWeapon(heroRow, record, weapon);
    }
}
