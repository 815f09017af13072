
/*
 * Pins the results and failures of small helpers for endpoints, digests, base64, whitespace,
 * timestamps, bits and vectors, each called directly with fixed input.
 */
using System.Net;
using System.Numerics;
using Brix.Core.Framework;

namespace Brix.Framework.Tests.Utils;

public class UtilitiesTests
{
    [Fact]
    public void Parse_address()
    {
        Assert.Equal(new IPEndPoint(IPAddress.Loopback, 8080), default(IPEndPoint).ParseAddress("127.0.0.1:8080"));
        Assert.Equal("Invalid endpoint format", Assert.Throws<FormatException>(() => default(IPEndPoint).ParseAddress("127.0.0.1")).Message);
        // The IPv6 text has more than one colon, so it fails on format before its address or port
        // is judged.
        Assert.Equal("Invalid endpoint format", Assert.Throws<FormatException>(() => default(IPEndPoint).ParseAddress("::1:80")).Message);
        Assert.Equal("Invalid port", Assert.Throws<FormatException>(() => default(IPEndPoint).ParseAddress("1.2.3.4:-5")).Message);
        Assert.Equal("Invalid ip-adress", Assert.Throws<FormatException>(() => default(IPEndPoint).ParseAddress("host:5")).Message);
        Assert.Equal("Address can't be empty", Assert.Throws<ArgumentException>(() => default(IPEndPoint).ParseAddress(string.Empty)).Message);
        // 70000 parses as a number but is above the highest port, 65535, hence the different
        // exception type.
        Assert.Throws<ArgumentOutOfRangeException>(() => default(IPEndPoint).ParseAddress("1.2.3.4:70000"));
    }

    [Fact]
    public void Digest_and_base64()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", "abc".MD5());
        Assert.Equal("w6k=", "é".ToBase64());
        Assert.Equal("é", "w6k=".FromBase64());
        Assert.Throws<FormatException>(() => "***".FromBase64());
    }

    [Theory]
    [InlineData("", true)]
    [InlineData(" a", true)]
    [InlineData("a\t", true)]
    [InlineData("a b", false)]
    public void Whitespace_edges(string text, bool expected) => Assert.Equal(expected, text.StartsOrEndsWithWhitespace());

    [Fact]
    public void Unix_timestamp_and_bits()
    {
        // One day is 86400 s, plus one second; the 900 ms are dropped, not rounded up.
        Assert.Equal(86401, new DateTime(1970, 1, 2, 0, 0, 1, 900, DateTimeKind.Utc).ToUnixTimestamp());
        Assert.True(5.IsBitSet(0));
        Assert.False(5.IsBitSet(1));
        Assert.True(5.IsBitSet(34)); // 34 mod 32 = 2
        Assert.True(int.MinValue.IsBitSet(31));
    }

    [Fact]
    public void Perpendicular_point_lies_at_distance_on_the_far_side_of_c()
    {
        var p = IVector2Extensions.GetPerpendicularPoint(new Vector2(0, 0), new Vector2(-1, 0), new Vector2(0, 5), 2);
        // The line runs along the x axis and c lies above it at y = 5, so the point goes 2 below
        // the first point.
        Assert.Equal(new Vector2(0, -2), p);
        // Two equal points give no direction, and the zero-length vector turns into NaN instead of
        // throwing.
        Assert.True(float.IsNaN(IVector2Extensions.GetPerpendicularPoint(Vector2.One, Vector2.One, Vector2.Zero, 1).X));
    }
}
