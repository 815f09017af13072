/*
 * Checks that skill tooltips say in English what the parameters of their Skills rows do. Shipped
 * rows are compared with fixed sentences, a generated row is altered before loading to show that
 * its text follows the numbers, and rows with an unknown kind or buff are handed straight to
 * SkillDescriptions.Describe, which must throw. Tooltips are read through Echo, so the sheets' own
 * text is compared and no translation.
 */
using System.Globalization;
using Brix.DataGen;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

public sealed class SkillDescriptionTests
{
    /// <summary>
    /// Pairs of skill id and full expected sentence. The numbers are written out here, so a balance
    /// change to one of these rows needs its sentence changed too.
    /// </summary>
    public static TheoryData<string, string> Shipped => new()
    {
        { "sp_knight", "Deals 213% damage to the nearest enemy and stuns it for 1.5 s." },
        { "sp_hunter", "Deals 276% damage to the enemy with the least health, roots it for 2 s and makes it bleed for 25% damage a second for 4 s." },
        { "sp_berserker", "Gains 30% more attack speed, gains 1% more damage for every 1% of health it is missing and loses 1% of its max health with every basic attack, all for 6 s." },
        { "sp_gladiator", "Deals 213% damage to the nearest enemy and knocks it back." },
        { "sp_priestess", "Heals every ally within 30 m of the most wounded ally for 300% of its damage." },
        { "sp_stormcaller", "Deals 280% damage to the enemy with the highest damage, then jumps to 3 more enemies nearby, each jump dealing 80% of the one before." },
        { "ps_archer_1", "Each basic attack has a 25% chance to fire 2 extra projectiles at up to 2 enemies; the attack and every extra projectile deal 50% of its damage." },
        { "ps_archer_2", "On each basic hit, has a 10% chance to root the enemy hit for 1.5 s (at most once every 4 s)." },
        { "ps_knight_2", "When hit, gains 30% more armor for 4 s (at most once every 6 s)." },
        { "ps_hunter_3", "Attacks the enemy with the least health." },
        { "ps_bard_4", "After using its energy skill, cuts the time until Ballad can fire again by 50%." },
        { "ps_oracle_3", "When an ally dies, brings it back with 40% health after 1 s (once per fight)." },
        { "leader_banner", "Allies of the leader's element gain 10% more damage." },
    };

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Shipped_skills_describe_what_they_do_with_the_numbers_of_their_rows(string id, string expected)
    {
        var definitions = BuiltInSheets.Definitions;

        // Assert.Equal compares the whole text, so wording, rounding and the final full stop all
        // count.
        Assert.Equal(expected, definitions.SkillsDefModel.GetTooltip(definitions.SkillsDefModel.GetDefinition(id)!, new Echo(), "en"));
    }

    [Fact]
    public void A_description_follows_the_numbers_of_its_row()
    {
        // The rows are edited before Load, because the definitions are built from them at that
        // point.
        var sheets = BuiltInSheets.Generated();
        var knight = sheets.Rows("Skills").Single(r => (string?)r.Get("id") == "sp_knight");
        // Coefficients are shown as percent and durations, kept in milliseconds, as seconds: 3.05
        // becomes 305% and 2250 becomes 2.25 s.
        SetParameter(knight, "ValueCoef", "3.05");
        SetParameter(knight, "BuffDuration", "2250");
        var definitions = sheets.Load();

        var text = definitions.SkillsDefModel.GetTooltip(definitions.SkillsDefModel.GetDefinition("sp_knight")!, new Echo(), "en");

        Assert.Equal("Deals 305% damage to the nearest enemy and stuns it for 2.25 s.", text);
    }

    [Fact]
    public void A_kind_or_buff_without_wording_stops_the_generator()
    {
        // The first row fails on its code. The second has a known code and a full set of
        // parameters, so that the buff id is the only thing left to fail on.
        var sheets = new SheetSet("test");
        var row = sheets.Add("Skills").Set("id", "x").Set("code", "NoSuchKind").Set("name", "X");
        var buffed = sheets.Add("Skills").Set("id", "y").Set("code", "DamageBasedOnStatAndBuff").Set("name", "Y")
            .Set("p1", "Target").Set("v1", "Enemy").Set("p2", "Targeting").Set("v2", "Nearest").Set("p3", "StatForValue").Set("v3", "Dps").Set("p4", "ValueCoef").Set("v4", "1")
            .Set("p5", "BuffId").Set("v5", "Unheard").Set("p6", "BuffValue").Set("v6", "0").Set("p7", "BuffDuration").Set("v7", "100").Set("p8", "BuffTarget").Set("v8", "Target");

        // Assert.Throws accepts only the exact exception type, and the message has to name the
        // culprit so that whoever runs the generator can find the row.
        Assert.Contains("NoSuchKind", Assert.Throws<ArgumentException>(() => SkillDescriptions.Describe(new SkillRowView(row), _ => "", _ => "")).Message, StringComparison.Ordinal);
        Assert.Contains("Unheard", Assert.Throws<KeyNotFoundException>(() => SkillDescriptions.Describe(new SkillRowView(buffed), _ => "", _ => "")).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Parameters lie in numbered pairs, the name in p1 and its value in v1. The walk looks for the
    /// name and overwrites the value with the same number: if p3 is "ValueCoef", v3 is written.
    /// </summary>
    private static void SetParameter(SheetRow row, string name, string value)
    {
        // Ends at the first missing name, so a parameter behind a gap in the numbering is not
        // found.
        for (var i = 1; row.Get("p" + i.ToString(CultureInfo.InvariantCulture)) is string p; i++)
        {
            if (p == name)
            {
                row.Put("v" + i.ToString(CultureInfo.InvariantCulture), value);
                return;
            }
        }

        // A name the row lacks must fail loudly; otherwise the test would go on with an unchanged
        // row.
        throw new KeyNotFoundException(name);
    }

    // The sheets' tooltips are plain English texts, which a language shows as they are.
    private sealed class Echo : ILocalization
    {
        /// <summary>
        /// The arguments are ignored, so a text with placeholders would come back unfilled.
        /// </summary>
        public string Translate(string code, params object[] args) => code;
    }
}
