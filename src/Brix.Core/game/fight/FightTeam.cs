using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>One side of a stage: one squad per wave, index 0 first, and the side's shown power.</summary>
public sealed class FightTeam
{
    public List<FightSquad> Squads { get; } = new();

    /// <summary>Power of the last enemy squad built; 0 for player sides.</summary>
    public double Power { get; set; }

    /// <summary>
    /// The powers of every enemy squad built, added up: what a player side must beat one wave after another
    /// to win the stage. 0 for player sides.
    /// </summary>
    public double WavesPower { get; set; }

    /// <summary>
    /// The summed power of the first squad's heroes (player sides; other sides' heroes count 0): what the offline
    /// run compares with the enemies of the stages it may answer without fighting.
    /// </summary>
    public double HeroesPower()
    {
        double power = 0;
        if (Squads.Count > 0)
        {
            foreach (var hero in Squads[0].HeroDatas)
            {
                power += hero is HeroData data ? data.Power : 0;
            }
        }

        return power;
    }

    public bool HasBoss() => Squads.Exists(s => s.HasBoss());

    /// <summary>Every boss hero of every squad, squad by squad; a new list on every read.</summary>
    public List<IHeroDataReadOnly> BossHeroes => Squads.SelectMany(s => s.HeroDatas).Where(h => h.IsBoss).ToList();

    /// <summary>Removes the hero from every squad that holds that very object.</summary>
    public void Remove(IHeroDataReadOnly heroData)
    {
        foreach (var squad in Squads)
        {
            if (squad.Contains(heroData))
            {
                squad.Remove(heroData);
            }
        }
    }

    /// <summary>Prepares every fighter record for a new stage.</summary>
    public void ResetUnitData(ISkillDataRestorer? skillDefParser)
    {
        foreach (var squad in Squads)
        {
            foreach (var unit in squad.UnitDatas)
            {
                unit.Reset(skillDefParser);
            }
        }
    }

    /// <summary>Raises armor, hit points and damage of every fighter by <paramref name="boost"/> percent.</summary>
    public void ApplyBoost(int boost)
    {
        if (boost == 0)
        {
            return;
        }

        // The factor is the single-precision quotient widened, as the game computes it.
        double factor = boost / 100f;
        foreach (var u in Squads.SelectMany(s => s.UnitDatas))
        {
            u.Armor += u.Armor * factor;
            u.Hp += u.Hp * factor;
            u.HpMax += u.HpMax * factor;
            u.Dps += u.Dps * factor;
        }
    }
}
