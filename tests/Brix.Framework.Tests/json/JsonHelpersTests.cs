
/*
 * Covers the conversions around JSON and settings: the data-contract parser, the rules that turn
 * property names into other cases, and the reader that fills a settings object from command-line
 * arguments. The naming tables record exact results for capitals in a row, digits and empty names.
 * Changing one of these rules changes the keys that are written and looked up.
 */
using System.Runtime.Serialization;
using Brix.Core.Framework;

namespace Brix.Framework.Tests.Json;

public class JsonHelpersTests
{
    [DataContract]
    public sealed class Stamp
    {
        [DataMember]
        public DateTime At { get; set; }

        [DataMember]
        public int Count { get; set; }
    }

    [Fact]
    public void Data_contract_parser_writes_the_date_format_it_reads()
    {
        var parser = new DotNetJsonParser();
        var text = parser.SerializeObject(new Stamp { At = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc), Count = 3 });
        Assert.Contains("2024-05-06T07:08:09Z", text);

        var back = parser.DeserializeObject<Stamp>(text)!;
        // The parsed value may come back as local time, so it is converted to UTC first; otherwise
        // the result could depend on the machine's time zone.
        Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc), back.At.ToUniversalTime());
        Assert.Equal(3, back.Count);
        Assert.Throws<SerializationException>(() => parser.DeserializeObject<Stamp>("{oops"));
    }

    /// <summary>
    /// Runs of capitals depend on position: the leading "ABCN" stays together, giving "abcname",
    /// but "HP" at the end splits into "h_p". A digit gets its own underscore.
    /// </summary>
    [Theory]
    [InlineData("MaxStage", "max_stage")]
    [InlineData("ABCName", "abcname")]
    [InlineData("MaxHP", "max_h_p")]
    [InlineData("Seed2", "seed_2")]
    public void Underscore_case(string name, string expected)
    {
        Assert.Equal(expected, new CustomPropertyNamesContractResolver(IdentifierCase.Underscore).ResolvePropertyName(name));
    }

    [Theory]
    [InlineData(IdentifierCase.Camel, "MaxStage", "maxStage")]
    [InlineData(IdentifierCase.Pascal, "MaxStage", "MaxStage")]
    [InlineData(IdentifierCase.Camel, "max_stage", "max_Stage")]
    public void Camel_and_pascal_case(IdentifierCase identifierCase, string name, string expected)
    {
        Assert.Equal(expected, new CustomPropertyNamesContractResolver(identifierCase).ConvertName(name));
    }

    /// <summary>
    /// In a leading run of capitals the last one stays upper case when a lower-case letter follows,
    /// so "URLValue" becomes "urlValue", while "ID" is lowered entirely.
    /// </summary>
    [Theory]
    [InlineData("URLValue", "urlValue")]
    [InlineData("ID", "id")]
    [InlineData("value", "value")]
    [InlineData("", "")]
    public void To_camel_case(string name, string expected) => Assert.Equal(expected, CustomPropertyNamesContractResolver.ToCamelCase(name));

    /// <summary>
    /// The reader matches arguments to these fields by converted name, so "max-concurrent" needs a
    /// field spelled exactly maxConcurrent.
    /// </summary>
    public sealed class Settings
    {
        public int maxConcurrent;
        public string baseAddress = string.Empty;
        public bool fightLogOn;
    }

    [Fact]
    public void Command_line_reader_fills_fields()
    {
        var parser = new CLIArgumentParser<Settings>(CaseType.Camel, '-', '=');
        // Surrounding quotes of either kind are stripped. An argument without "=" and one that
        // matches no field are skipped silently, whereas a known field with an unreadable value
        // throws.
        var s = parser.Parse(new[] { "max-concurrent=8", "base-address=\"http://x:1\"", "novalue", "unknown-name=3", "fight-log-on='true'" });
        Assert.Equal(8, s.maxConcurrent);
        Assert.Equal("http://x:1", s.baseAddress);
        Assert.True(s.fightLogOn);
        Assert.ThrowsAny<Exception>(() => parser.Parse(new[] { "max-concurrent=many" }));
    }
}
