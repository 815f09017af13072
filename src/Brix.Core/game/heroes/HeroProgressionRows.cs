using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>The lookups of the level, "Advancing" and "Evolving" sheets that hero stats and progression use.</summary>
public static class HeroProgressionRows
{
    /// <summary>The bracket of a level: the first row (sheet order) that the stars reach and whose cap holds the looked-up level.</summary>
    public static HeroAdvancingData? GetDefinition(this HeroAdvancingDefModel model, int level, bool isAdvanceNeeded, int stars, bool check)
    {
        var looked = isAdvanceNeeded ? level : level + 1;
        var row = model.GetDefinitions().Find(r => r.stars_requirement <= stars && r.max_level >= looked);
        if (row == null && check && model.IsFirstReportOfGap(looked, stars))
        {
            Log.Warning("Sheet " + model.ModelName + " has no row for level " + looked + " at " + stars + " stars");
        }

        return row;
    }

    /// <summary>The highest cap among the brackets of exactly these stars; 0 when none.</summary>
    public static int GetMaxLevel(this HeroAdvancingDefModel model, int stars) =>
        model.GetDefinitions().Where(r => r.stars_requirement == stars).Select(r => r.max_level).DefaultIfEmpty(0).Max();

    public static HeroEvolvingData? GetDefinitionByStars(this HeroEvolvingDefModel model, int targetStars, bool check)
    {
        var row = model.GetDefinitions().Find(r => r.target_star == targetStars);
        if (row == null && check)
        {
            Log.Warning("Sheet " + model.ModelName + " has no row for target star " + targetStars);
        }

        return row;
    }

    /// <summary>The level row of a profession: failing for an owned hero, the sheet's last row for one without owner.</summary>
    public static LevelDefData LevelRow(DefinitionsModel definitions, ProfessionType profession, int level, bool owned)
    {
        var row = profession switch
        {
            ProfessionType.Warrior => (LevelDefData?)definitions.WarriorLevelsDefModel.GetDefinition(level, false, owned) ?? definitions.WarriorLevelsDefModel.GetMaxDefinition(),
            ProfessionType.Ranger => (LevelDefData?)definitions.RangerLevelsDefModel.GetDefinition(level, false, owned) ?? definitions.RangerLevelsDefModel.GetMaxDefinition(),
            ProfessionType.Mage => (LevelDefData?)definitions.MageLevelsDefModel.GetDefinition(level, false, owned) ?? definitions.MageLevelsDefModel.GetMaxDefinition(),
            ProfessionType.Support => (LevelDefData?)definitions.SupportLevelsDefModel.GetDefinition(level, false, owned) ?? definitions.SupportLevelsDefModel.GetMaxDefinition(),
            _ => throw new InvalidOperationException("Hero class without level rows: " + profession),
        };
        return row ?? throw new InvalidOperationException("No level rows for class " + profession);
    }

    /// <summary>The row the next level-up leads to: the current one while an advance is due, none at the maximum level.</summary>
    public static LevelDefData? NextLevelRow(DefinitionsModel definitions, ProfessionType profession, int level, bool isAdvanceNeeded, int maxLevel, bool owned)
    {
        if (isAdvanceNeeded)
        {
            return LevelRow(definitions, profession, level, owned);
        }

        return level >= maxLevel ? null : LevelRow(definitions, profession, level + 1, true);
    }
}
