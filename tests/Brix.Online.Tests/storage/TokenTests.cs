/*
 * Checks how the client reads expiry from a token and how Base64url text is encoded and decoded.
 * Payloads are built around the fixed Now and wrapped by UnsignedJwt, so results don't depend on
 * the day of the run. Malformed input must lead to an expiry in the distant past rather than an
 * exception.
 */
using System.Globalization;
using Brix.LocalBackend;
using QuillMoor.Online;

namespace Brix.Online.Tests.Storage;

public sealed class TokenTests
{
    private static readonly DateTime Now = new(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly long NowSeconds = new DateTimeOffset(Now).ToUnixTimeSeconds();

    [Theory]
    [InlineData("{\"exp\":NOW+60}", true)]
    [InlineData("{\"exp\":\"NOW+60\"}", true)]      // decimal digits in a string read as the number
    [InlineData("{\"exp\":NOW+0.9}", false)]        // a fraction is cut to whole seconds
    [InlineData("{\"exp\":NOW}", false)]             // expiry must lie after the time
    [InlineData("{\"exp\":0}", false)]
    [InlineData("{\"sub\":\"x\"}", false)]           // no expiry claim
    [InlineData("{\"exp\":\"soon\"}", false)]
    [InlineData("[1,2]", false)]                      // not an object
    public void Expiry_claim_decides_validity(string payload, bool valid)
    {
        // The longer placeholders go first; replacing NOW earlier would turn NOW+60 into a sum,
        // which is not valid JSON.
        var json = payload.Replace("NOW+60", (NowSeconds + 60).ToString(CultureInfo.InvariantCulture)).Replace("NOW+0.9", NowSeconds + ".9").Replace("NOW", NowSeconds.ToString(CultureInfo.InvariantCulture));
        var token = new SimpleJwtToken(UnsignedJwt.Make(json));

        Assert.Equal(valid, token.Payload != null && Now < token.ValidTo);
    }

    [Theory]
    [InlineData("only.two")]
    [InlineData("a.@@@.c")]
    [InlineData("a.abcde.c")]   // a length leaving one character over is not Base64
    public void Unreadable_tokens_have_no_expiry(string text)
    {
        var token = new SimpleJwtToken(text);

        Assert.Equal(DateTime.MinValue, token.ValidTo);
    }

    [Fact]
    public void Base64url_round_trips_without_padding()
    {
        // Ordinary Base64 gives "+/8+AA==" for these bytes, so they cover both replaced characters
        // and the dropped padding.
        var bytes = new byte[] { 0xfb, 0xff, 0x3e, 0x00 };

        var text = Base64Url.Encode(bytes);

        Assert.Equal("-_8-AA", text);
        Assert.Equal(bytes, Base64Url.DecodeBytes(text));
        Assert.Equal("str", Assert.Throws<ArgumentNullException>(() => Base64Url.Encode((string)null!)).ParamName);
    }
}
