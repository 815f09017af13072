/*
 * Compares EnumCache.ToEnum with the runtime's Enum.Parse on each declared name, and checks that
 * other texts fail with a message naming the row.
 */
using QuillMoor.FightCore;

namespace Brix.Framework.Tests.Utils;

public class EnumCacheTests
{
    public enum Shade
    {
        Dark = -2,
        Light = 7,
#pragma warning disable CA1069 // an alias on purpose: both names must give the one value
        Pale = 7,
#pragma warning restore CA1069
        None = 0,
    }

    [Fact]
    public void Every_member_name_gives_the_value_the_runtime_parses()
    {
        foreach (var name in Enum.GetNames<Shade>())
        {
            Assert.Equal(Enum.Parse<Shade>(name), EnumCache<Shade>.ToEnum(name, "row"));
        }

        // Pale and Light share the value 7, so either name compares equal.
        Assert.Equal(Shade.Light, EnumCache<Shade>.ToEnum("Pale", "row"));
    }

    /// <summary>
    /// Enum.Parse would take "7", "-2" and "Dark, Light"; the cache takes exact member names only.
    /// </summary>
    [Theory]
    [InlineData("dark")]
    [InlineData("7")]
    [InlineData("-2")]
    [InlineData("Dark, Light")]
    [InlineData("Grey")]
    public void Texts_that_are_no_member_name_fail_naming_the_row(string text)
    {
        var e = Assert.Throws<FormatException>(() => EnumCache<Shade>.ToEnum(text, "row 9"));
        Assert.Equal("Failed to parse value: " + text + " to enum: Shade! id: row 9", e.Message);
    }
}
