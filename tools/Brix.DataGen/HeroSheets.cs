/*
 * Turns each blueprint in Cast.All into linked rows: one in Heroes, one in Weapons, and its
 * special and passive skills in Skills. Write runs the row methods per blueprint, then adds the
 * skills that are shared, the four basic attacks and the leader banner. Rows refer to each other
 * by text ids that are worked out separately on each side, so an id rule has to stay the same
 * wherever it is used. Skill settings are stored as numbered pairs, a name in pN and its value in
 * vN, counted from 1 without gaps.
 */
namespace Brix.DataGen;

/// <summary>Heroes, their signature weapons and the skill rows both name; SkillDescriptions writes the skills' tooltips.</summary>
internal static class HeroSheets
{
    /// <summary>
    /// Written to the loop column of player heroes; monsters and bosses get only "Campaign".
    /// </summary>
    public const string HeroLoops = "Campaign,Dungeon,Tower,Arena,FriendPvP,TowerEvent,BossEvent,GuildDungeon,Expedition";

    public static void Write(SheetSet sheets)
    {
        // A hero and its weapon share this number, which follows the order of Cast.All, so an
        // entry added anywhere but at the end renumbers those after it.
        var defId = 1;
        foreach (var hero in Cast.All)
        {
            HeroRow(sheets, hero, defId);
            WeaponRow(sheets, hero, defId);
            SpecialRow(sheets, hero);
            PassiveRows(sheets, hero);
            defId++;
        }

        // These rows are shared by the whole cast, so they are added once, outside the loop;
        // inside it their ids would repeat for each blueprint.
        BasicAttacks(sheets);
        LeaderBanner(sheets);
    }

    /// <summary>Id of the leader skill every hero carries: led friends of the leader's element deal more damage.</summary>
    public const string LeaderBannerId = "leader_banner";

    private static void LeaderBanner(SheetSet sheets)
    {
        (string Name, string Value)[] p =
        {
            ("BuffDistribution", "All"), ("BuffId", "LeaderAura"), ("BuffValue", "0.1"), ("BuffDuration", "-1"), ("Additive", "true"), ("BuffValueIsPercentage", "true"),
            ("Chance", "1"), ("BuffTarget", "Friend"), ("BuffTargetModifier", "SameElement"), ("BuffTargeting", "None"),
            ("BuffValueSource", "BuffValue"), ("BuffValueStat", "None"), ("BuffStatSource", "None"),
        };
        var row = sheets.Add("Skills").Set("id", LeaderBannerId).Set("code", "LeaderAuraBuffForElement").Set("name", "Leader's Banner")
            .Set("show_in_ui", true).Set("icon", "SkillLeaderAura");
        // The position in the list decides the slot, so the thirteen entries fill p1/v1 to
        // p13/v13, and an entry added in the middle moves the later ones.
        for (var i = 0; i < p.Length; i++)
        {
            row.Set("p" + (i + 1), p[i].Name).Set("v" + (i + 1), p[i].Value);
        }
    }

    /// <summary>
    /// The names must match the ids of GearSheets' WeaponQualities rows, since weapon rows and the
    /// guild dungeon's random-weapon ids are built from them. Four stars and up all give Legendary.
    /// </summary>
    public static string Quality(int stars) => stars switch
    {
        1 => "Common",
        2 => "Rare",
        3 => "Epic",
        _ => "Legendary",
    };

    /// <summary>
    /// The last arm serves Support but also catches any unknown profession, so a misspelt one gets
    /// the support range without an error. AttackSpeed and BasicAttackId fall back in the same way.
    /// </summary>
    public static long Range(string profession) => profession switch
    {
        "Warrior" => 3000,
        "Ranger" => 36000,
        "Mage" => 32000,
        _ => 30000,
    };

    public static long AttackSpeed(string profession) => profession switch
    {
        "Warrior" => 1100,
        "Ranger" => 1200,
        "Mage" => 1500,
        _ => 1400,
    };

    /// <summary>
    /// Writes the unit's own row. The coefficients are copied from the blueprint unscaled; crit,
    /// dodge and movement depend on the profession, while size, control resistance, loop and leader
    /// skill depend on the kind.
    /// </summary>
    private static void HeroRow(SheetSet sheets, HeroBlueprint hero, int defId)
    {
        // Warriors are tagged "Tank" in place of their profession, so a warrior hero gets
        // "Tank,Gallery,player" and a mage hero "Mage,Gallery,player".
        var tag = hero.Kind switch
        {
            // Player heroes are listed in the hero gallery; the balancing bot fights with every "player" one.
            "Hero" => (hero.Profession == "Warrior" ? "Tank" : hero.Profession) + ",Gallery,player",
            "Boss" => "Monster,Boss",
            _ => "Monster",
        };
        var bossScale = hero.IsBoss ? 1.5 : 1;
        // The skills column lists passive ids by their index in PassiveKit.For, and PassiveRows
        // numbers its rows from the same list, so both must walk it in the same order. The special
        // is not listed here; it hangs on the weapon row that weapon_id points to.
        sheets.Add("Heroes")
            .Set("id", hero.Id).Set("def_id", defId).Set("name", hero.Name)
            .Set("loop", hero.IsHero ? HeroLoops : "Campaign")
            .Set("tag", tag).Set("profession", hero.Profession).Set("element", hero.Element)
            .Set("skills", string.Join(",", PassiveKit.For(hero).Select((_, i) => PassiveKit.SkillId(hero, i))))
            .Set("leader_aura", hero.IsHero ? LeaderBannerId : string.Empty)
            .Set("critical_coef", 1.5).Set("critical_chance", hero.Profession == "Ranger" ? 0.12 : 0.07)
            .Set("dps_coef", hero.Dps).Set("hp_coef", hero.Hp).Set("armor_coef", hero.Armor).Set("magic_resist_coef", 1.0)
            .Set("movement_speed", hero.IsMelee ? 7000L : 6000L).Set("movement_speed_text", hero.IsMelee ? "Fast" : "Normal")
            .Set("stars", hero.Stars).Set("tier", hero.Stars)
            .Set("cc_resist", hero.IsBoss ? 0.5 : 0.0).Set("dodge_chance", hero.Profession == "Ranger" ? 0.08 : 0.04).Set("hit_chance", 0.95)
            .Set("scale", bossScale).Set("fragments_to_summon", FragmentsToSummon(hero.Stars))
            .Set("icon", hero.Portrait).Set("enemy_icon", hero.Portrait).Set("elemental_eyes_icon", hero.Element + "Small")
            .Set("weapon_id", hero.WeaponId).Set("animation", hero.Rig).Set("despawn_delay", 1.2).Set("sound", UnitSounds.Voice(hero))
            .Set("hp_bar_disabled", false).Set("dmg_numbers_disabled", false)
            .Set("dps_score", Score(hero.Dps, hero.Profession, 1)).Set("hp_score", Score(hero.Hp, hero.Profession, 0)).Set("armor_score", Score(hero.Armor, hero.Profession, 2));
    }

    private static void WeaponRow(SheetSet sheets, HeroBlueprint hero, int defId)
    {
        // The bonuses stop growing at four stars: one star gives 5 percent damage and health at
        // cost factor 1.0, three stars 15 percent at 1.5, four or more 20 percent at 1.75.
        var q = Math.Min(hero.Stars, 4);
        // Weapons of monsters and bosses get the quality "Default", whose maximum level is 1. The
        // name is built from the weapon art, and WeaponNoun throws when the art has neither a
        // listed name nor the "Weapon" prefix, which stops the run instead of writing a nameless
        // weapon. A blueprint with an empty Projectile gets the higher speed, 40, in both speed
        // columns.
        sheets.Add("Weapons")
            .Set("id_weapon", hero.WeaponId).Set("def_id", defId).Set("name", hero.Name + "'s " + WeaponNoun(hero.WeaponPrefab))
            .Set("tag", hero.IsHero ? "Signature,player" : "Monster").Set("profession", hero.Profession).Set("icon", hero.WeaponPrefab)
            .Set("range", Range(hero.Profession)).Set("range_text", hero.IsMelee ? "Melee" : "Long")
            .Set("attack_speed", AttackSpeed(hero.Profession)).Set("attack_speed_text", "Normal").Set("upgrade_cost_coef", 1.0 + (0.25 * (q - 1)))
            .Set("stat_1", "Dps").Set("stat_1_value", 5.0 * q).Set("stat_1_value_is_percentage", true)
            .Set("stat_2", "Hp").Set("stat_2_value", 5.0 * q).Set("stat_2_value_is_percentage", true)
            .Set("energy_per_basic_attack", 20.0)
            .Set("basic_attack", BasicAttackId(hero)).Set("special_skill", SpecialKit.For(hero).SkillId)
            .Set("quality", hero.IsHero ? Quality(hero.Stars) : "Default").Set("prefab_main", hero.WeaponPrefab).Set("prefab_back", hero.WeaponBack)
            .Set("projectile_speed", hero.Projectile.Length == 0 ? 40.0 : 14.0).Set("projectile_speed_special", hero.Projectile.Length == 0 ? 40.0 : 10.0)
            .Set("sound_basic_attack", UnitSounds.BasicAttack(hero)).Set("sound_special_attack", UnitSounds.SpecialAttack(hero));
    }

    private static void SpecialRow(SheetSet sheets, HeroBlueprint hero)
    {
        var kit = SpecialKit.For(hero);
        // The kind's name alone decides the side: any kind containing "Heal", in that exact case,
        // aims at the friend with the lowest health share, whatever the profession. All others aim
        // at an enemy chosen by profession.
        var heal = kit.Kind.Contains("Heal", StringComparison.Ordinal);
        var target = heal ? "Friend" : "Enemy";
        var targeting = heal ? "LowestHpPercentage" : hero.Profession switch
        {
            "Warrior" => "Nearest",
            "Ranger" => "LowestHp",
            "Mage" => "HighestDps",
            _ => "Nearest",
        };
        var row = sheets.Add("Skills")
            .Set("id", kit.SkillId).Set("code", kit.Kind).Set("code_visual", hero.Projectile)
            .Set("effect_caster", "Caster" + hero.Element).Set("effect_target", "Burst" + hero.Element)
            .Set("name", kit.Name).Set("show_in_ui", hero.IsHero || hero.IsBoss).Set("icon", kit.Icon)
            .Set("p1", "EnergyCost").Set("v1", "100").Set("p2", "ActionTime").Set("v2", "400").Set("p3", "FinishTime").Set("v3", "600")
            .Set("p4", "Target").Set("v4", target).Set("p5", "Targeting").Set("v5", targeting);
        // Slots 1 to 5 are taken by the fixed pairs above, so the variable ones start at 6;
        // another fixed pair means raising this number too.
        var n = 6;
        var parameters = SpecialParameters(hero, kit.Kind);
        // The kit's own parameters follow the general ones. For "DamageBasedOnStat" the general
        // ones fill p6 to p9 and the kit's begin at p10. The list is extended in place, so
        // SpecialParameters has to return a new one on each call.
        parameters.AddRange(kit.Parameters);
        foreach ((var name, var value) in parameters)
        {
            row.Set("p" + n, name).Set("v" + n, value);
            n++;
        }
    }

    /// <summary>The strength and shape parameters of each special kind; areas and chains hit less per target.</summary>
    private static List<(string Name, string Value)> SpecialParameters(HeroBlueprint hero, string kind)
    {
        // Values are stored as text, so the invariant culture keeps the decimal point the same on
        // any machine; at most two decimals are kept and 3.0 becomes "3".
        static string F(double v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        var coef = SpecialCoef(hero);
        var p = new List<(string Name, string Value)>();
        if (kind is "SpecialSkillBuff" or "BuffBasedOnStat")
        {
            // Pure buff specials: their strength is in the buffs they hand out.
            return p;
        }

        p.AddRange(new[] { ("StatForValue", "Dps"), ("SpecialStatSource", "Self") });
        // A kind without a case here keeps just the two pairs above and gets no ValueCoef, so a
        // new kind of damage or healing special needs its own case.
        switch (kind)
        {
            case "DamageBasedOnStat":
                p.AddRange(new[] { ("ValueCoef", F(coef)), ("Crit", "On") });
                break;
            case "DamageBasedOnStatAndBuff":
                p.AddRange(new[] { ("ValueCoef", F(coef * 0.85)), ("Crit", "On"), ("TargetTeam", "EnemyTeam") });
                break;
            case "AoEDamageBasedOnStatAndUnitCount" or "AoEDamageBasedOnStatAndRestoreEnergyByUniqueBuffs" or "AoEDamageBasedOnStatAndStealEnergy":
                p.AddRange(new[] { ("ValueCoef", F(coef * 0.5)), ("Crit", "On"), ("TargetTeam", "EnemyTeam"), ("AoECenter", "OnTarget"), ("AoERange", "12000"), ("NumberOfLines", "3") });
                break;
            // The narrow area: a quarter of the range of the other damage areas and one line
            // instead of three, in return for 0.8 of the coefficient where those get 0.5 or 0.6.
            case "AoEDamageBasedOnStatAndStealStat":
                p.AddRange(new[] { ("ValueCoef", F(coef * 0.8)), ("Crit", "On"), ("TargetTeam", "EnemyTeam"), ("AoECenter", "OnTarget"), ("AoERange", "3000"), ("NumberOfLines", "1") });
                break;
            // The variant that also hands out a buff hits for less, 0.5 against 0.6; the healing
            // pair below follows the same rule with 1.2 against 1.5.
            case "AoEDamageBasedOnStat" or "AoEDamageBasedOnStatAndBuff":
                p.AddRange(new[] { ("ValueCoef", F(coef * (kind == "AoEDamageBasedOnStat" ? 0.6 : 0.5))), ("Crit", "On"), ("TargetTeam", "EnemyTeam"), ("AoECenter", "OnTarget"), ("AoERange", "12000"), ("NumberOfLines", "3") });
                break;
            // Healing is scaled above the plain coefficient and cannot crit. A three-star support
            // hero has 2.0 + 0.5 = 2.5, so the plain heal is written as 3.75 and the one with a
            // buff as 3.
            case "AoEHealBasedOnStat" or "AoEHealBasedOnStatAndBuff":
                p.AddRange(new[] { ("ValueCoef", F(coef * (kind == "AoEHealBasedOnStat" ? 1.5 : 1.2))), ("Crit", "Off"), ("TargetTeam", "FriendTeam"), ("AoECenter", "OnTarget"), ("AoERange", "30000"), ("NumberOfLines", "3") });
                break;
            case "ChainBasedOnStat" or "DamageBasedOnStatAndChain":
                // Both kinds share the jump parameters and differ in shape: the piercing one
                // starts stronger, 0.8 against 0.7, but has two jumps to the farthest target at
                // 0.6, where the chain has three to the nearest at 0.8.
                var pierce = kind == "DamageBasedOnStatAndChain";
                p.AddRange(new[]
                {
                    ("ValueCoef", F(coef * (pierce ? 0.8 : 0.7))), ("Crit", "On"), ("TargetTeam", "EnemyTeam"), ("BaseJumpCoef", "1"), ("JumpCoef", pierce ? "0.6" : "0.8"),
                    ("NumberOfJumps", pierce ? "2" : "3"), ("CanHitSameAgain", "false"), ("IgnoreFirst", "false"), ("Heal", "false"),
                    ("Chance", "1"), ("JumpTeam", "EnemyTeam"), ("JumpTargeting", pierce ? "Farthest" : "Nearest"), ("PreferringNonHitTarget", "true"),
                });
                break;
        }

        return p;
    }

    /// <summary>A special hits for a few seconds of the hero's damage: more for mages, more for higher tiers and bosses.</summary>
    private static double SpecialCoef(HeroBlueprint hero)
    {
        var byClass = hero.Profession switch
        {
            "Warrior" => 2.5,
            "Ranger" => 3.0,
            "Mage" => 3.5,
            _ => 2.0,
        };
        // Only player heroes gain from stars, 0.25 for each above the first; a boss gets a flat 1
        // more and a monster 0.8 of the class value. For mages that makes 4.0 for a three-star
        // hero, 4.5 for a boss and 2.8 for a monster.
        return hero.IsHero ? byClass + (0.25 * (hero.Stars - 1)) : hero.IsBoss ? byClass + 1 : byClass * 0.8;
    }

    private static void PassiveRows(SheetSet sheets, HeroBlueprint hero)
    {
        var kits = PassiveKit.For(hero);
        for (var i = 0; i < kits.Count; i++)
        {
            // The index i becomes part of the skill id that the hero row's skills column already
            // names, so skipping or reordering kits here would break that link.
            var kit = kits[i];
            var row = sheets.Add("Skills").Set("id", PassiveKit.SkillId(hero, i)).Set("code", kit.Kind).Set("name", kit.Name)
                .Set("level_required", kit.Level).Set("show_in_ui", hero.IsHero || hero.IsBoss).Set("icon", kit.Icon);
            // Passives have no fixed pairs, so their parameters start at slot 1, unlike those of a
            // special.
            for (var p = 0; p < kit.Parameters.Length; p++)
            {
                row.Set("p" + (p + 1), kit.Parameters[p].Name).Set("v" + (p + 1), kit.Parameters[p].Value);
            }
        }
    }

    /// <summary>
    /// Adds one basic attack per profession, shared by all units of it. The ids must be the ones
    /// BasicAttackId returns, as each weapon row names its attack through that method. The four
    /// differ only in id and projectile; timing and targeting are the same.
    /// </summary>
    private static void BasicAttacks(SheetSet sheets)
    {
        (string Id, string Targeting, string Visual)[] attacks =
        {
            ("ba_melee", "Nearest", ""),
            ("ba_ranged", "Nearest", "ProjectileArrow"),
            ("ba_magic", "Nearest", "ProjectileArcane"),
            ("ba_support", "Nearest", "ProjectileHoly"),
        };
        foreach ((var id, var targeting, var visual) in attacks)
        {
            sheets.Add("Skills")
                .Set("id", id).Set("code", "BasicAttack").Set("code_visual", visual).Set("name", "Basic Attack").Set("icon", "SkillBasicAttack")
                .Set("p1", "ActionTime").Set("v1", "250").Set("p2", "FinishTime").Set("v2", "250")
                .Set("p3", "Target").Set("v3", "Enemy").Set("p4", "Targeting").Set("v4", targeting);
        }
    }

    private static string BasicAttackId(HeroBlueprint hero) => hero.Profession switch
    {
        "Warrior" => "ba_melee",
        "Ranger" => "ba_ranged",
        "Mage" => "ba_magic",
        _ => "ba_support",
    };

    /// <summary>What the weapon's picture shows, so its name says the same thing ("WeaponSpear" is a spear).</summary>
    private static string WeaponNoun(string prefab) => prefab switch
    {
        "WeaponBook" => "Tome",
        "WeaponBossClub" => "Club",
        "WeaponBowBone" => "Bone Bow",
        "WeaponClaw" => "Claws",
        "WeaponDaggerRusty" => "Rusty Dagger",
        "WeaponDruidStaff" or "WeaponLichStaff" => "Staff",
        "WeaponFang" => "Fangs",
        "WeaponFist" => "Fists",
        "WeaponHolyStaff" => "Holy Staff",
        "WeaponOrbStaff" => "Orb Staff",
        "WeaponSkullStaff" => "Skull Staff",
        "WeaponStaffFire" => "Fire Staff",
        "WeaponStaffIce" => "Ice Staff",
        "WeaponSwordRusty" => "Rusty Sword",
        _ when prefab.StartsWith("Weapon", StringComparison.Ordinal) && prefab.Length > 6 => prefab[6..],
        _ => throw new InvalidOperationException("weapon art without a name: " + prefab),
    };

    /// <summary>
    /// Five stars and up cost 80 fragments; the last arm also takes any value below 1.
    /// </summary>
    private static int FragmentsToSummon(int stars) => stars switch
    {
        1 => 10,
        2 => 20,
        3 => 30,
        4 => 50,
        _ => 80,
    };

    /// <summary>
    /// Rates a coefficient from 1 to 100 for the score columns. The stat argument is an index into
    /// GrowthSheets.Weights, 0 for health, 1 for damage and 2 for armor, and any other value
    /// throws.
    /// </summary>
    private static long Score(double coef, string profession, int stat)
    {
        var weight = GrowthSheets.Weights(profession);
        // A warrior with an armor coefficient of 1.0 scores 1.0 * 2.0 * 40 = 80 and reaches the
        // cap at 1.25, while a mage's 1.0 gives 28. Clamping comes before rounding, and since both
        // limits are whole numbers the result stays within them.
        return (long)Math.Round(Math.Clamp(coef * weight[stat] * 40, 1, 100));
    }
}
