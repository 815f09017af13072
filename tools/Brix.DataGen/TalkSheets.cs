namespace Brix.DataGen;

/// <summary>
/// What fighters say when tapped (by fight loop, side, and whether the line is for anyone, a boss or one hero) and
/// the lines of the victory popup. The English behind the codes is in data/localization/EN/game.json.
/// </summary>
internal static class TalkSheets
{
    public const float Duration = 2.5f;

    // Fights where the squad meets monsters, and the two where it meets another player's heroes.
    private static readonly string[] MonsterLoops = ["IntroFight", "Campaign", "Dungeon", "Tower", "TowerEvent", "BossEvent", "GuildDungeon"];
    private static readonly string[] HeroLoops = ["Arena", "FriendPvP"];

    public const int HeroLines = 6;
    public const int ClassLines = 2;
    public const int MonsterLines = 5;
    public const int BossLines = 4;

    /// <summary>The codes of the victory lines and their weights; the knight cheers on the common ones.</summary>
    public static readonly (string Code, string Animation, int Weight)[] Victory =
    [
        ("VIC_1", "HeroKnight", 10), ("VIC_2", "HeroKnight", 10), ("VIC_3", "HeroPriestess", 8), ("VIC_4", "HeroWizard", 8),
        ("VIC_5", "HeroArcher", 8), ("VIC_6", "", 5), ("VIC_7", "HeroDwarf", 4), ("VIC_8", "HeroBard", 3),
    ];

    public static void Write(SheetSet sheets)
    {
        var id = 1;
        foreach (var loop in MonsterLoops.Concat(HeroLoops))
        {
            var pvp = HeroLoops.Contains(loop);
            HeroSide(sheets, ref id, loop, true);
            if (pvp)
            {
                HeroSide(sheets, ref id, loop, false);
                continue;
            }

            for (var i = 1; i <= MonsterLines; i++)
            {
                Row(sheets, ref id, loop, false, "", Code("FTX_MONSTER", i));
            }

            for (var i = 1; i <= BossLines; i++)
            {
                Row(sheets, ref id, loop, false, "Boss", Code("FTX_BOSS", i));
            }

            foreach (var monster in Cast.Monsters.Where(m => !m.IsBoss))
            {
                Row(sheets, ref id, loop, false, monster.Id, "FTX_" + monster.Id.ToUpperInvariant());
            }
        }

        var v = 1;
        foreach (var (code, animation, weight) in Victory)
        {
            sheets.Add("VictoryTexts").Key("id", v++).Set("loca", code).Set("animation", animation).Set("weight", weight);
        }
    }

    // Anyone of the squad, then each hero by its class.
    private static void HeroSide(SheetSet sheets, ref int id, string loop, bool isLeft)
    {
        for (var i = 1; i <= HeroLines; i++)
        {
            Row(sheets, ref id, loop, isLeft, "", Code("FTX_HERO", i));
        }

        foreach (var hero in Cast.Heroes)
        {
            for (var i = 1; i <= ClassLines; i++)
            {
                Row(sheets, ref id, loop, isLeft, hero.Id, Code("FTX_" + hero.Profession.ToUpperInvariant(), i));
            }
        }
    }

    private static void Row(SheetSet sheets, ref int id, string loop, bool isLeft, string condition, string code) =>
        sheets.Add("FightTexts").Key("id", id++).Set("text", code).Set("loop", loop).Set("is_left_team", isLeft).Set("duration", (double)Duration).Set("condition", condition);

    private static string Code(string prefix, int i) => prefix + "_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
