using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>The art a stage can need: rigs, weapons and skill effects of every hero, buff effects, the background and the teleports.</summary>
public static class FightAssetList
{
    public static readonly string[] TeleportEffects = ["Teleport", "TeleportGreen", "TeleportOrange"];

    /// <summary>The ids in load order; duplicates are left in (loading skips them).</summary>
    public static List<string> Build(FightViewDataProvider data, DefinitionsModel defs)
    {
        var ids = new List<string>();
        foreach (var team in new[] { data.LeftFightTeam, data.RightFightTeam })
        {
            if (team == null)
            {
                throw new InvalidOperationException("FightBaseBehaviour.PreloadAssets: a team of the stage is not set");
            }

            foreach (var squad in team.Squads)
            {
                foreach (var hero in squad.HeroDatas)
                {
                    ids.AddRange(UnitAssets(hero, defs));
                }
            }
        }

        foreach (var buff in defs.BuffsDefModel.GetDefinitions())
        {
            ids.Add(buff.effect_caster);
            ids.Add(buff.effect_target);
        }

        ids.Add(data.BackgroundId);
        ids.AddRange(TeleportEffects);
        return ids;
    }

    /// <summary>A hero's rig, its weapon's main and back templates and the effects of its skills and its weapon's.</summary>
    public static IEnumerable<string> UnitAssets(IHeroDataReadOnly hero, DefinitionsModel defs)
    {
        var def = hero.GetDefinition();
        yield return def.animation;
        var weapon = hero.WeaponData?.Definition ?? defs.WeaponsDefModel.GetDefinition(hero.GetDefaultWeaponId(), true, false);
        yield return weapon?.prefab_main ?? "";
        yield return weapon?.prefab_back ?? "";
        foreach (var skill in hero.Skills)
        {
            yield return skill.effect_caster;
            yield return skill.effect_target;
        }

        // The weapon's basic attack and special show their effects too.
        foreach (var id in new[] { weapon?.basic_attack, weapon?.special_skill })
        {
            if (!string.IsNullOrEmpty(id) && defs.SkillsDefModel.GetDefinition(id, true, false) is { } skill)
            {
                yield return skill.effect_caster;
                yield return skill.effect_target;
            }
        }
    }

    /// <summary>The visual codes of every skill of both teams' heroes and of their weapons' basic attacks and specials, once each.</summary>
    public static List<string> VisualCodes(FightViewDataProvider data, DefinitionsModel defs)
    {
        var codes = new List<string>();
        foreach (var hero in new[] { data.LeftFightTeam, data.RightFightTeam }.SelectMany(t => t?.Squads ?? []).SelectMany(s => s.HeroDatas))
        {
            var weapon = hero.WeaponData?.Definition ?? defs.WeaponsDefModel.GetDefinition(hero.GetDefaultWeaponId(), true, false);
            var skills = hero.Skills.Select(s => s.code_visual)
                .Concat(new[] { weapon?.basic_attack, weapon?.special_skill }.Select(id => string.IsNullOrEmpty(id) ? null : defs.SkillsDefModel.GetDefinition(id, true, false)?.code_visual));
            codes.AddRange(skills.Where(c => !string.IsNullOrEmpty(c) && !codes.Contains(c)).Distinct()!);
        }

        return codes;
    }

    /// <summary>The effects the projectiles of <paramref name="templates"/> show on impact and along their rays.</summary>
    public static IEnumerable<string> ProjectileEffects(IEnumerable<SkillViewTemplate> templates) =>
        templates.Select(t => t.Projectile).OfType<ProjectileTemplate>().SelectMany(p => new[] { p.ImpactEffect, p.RayStart, p.RayHit });
}
