/*
 * Checks that SecretRedactor blanks this client's tokens in error texts and log lines. The
 * constructor gives the sender both the device token and the access token, and the redactor is
 * static, so text that never passes through the sender is blanked as well.
 */
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.Transport;

/// <summary>The client's own tokens are blanked by value wherever a backend echoes them, not only under secret member names.</summary>
public sealed class TokenRedactionTests
{
    private const string Access = "acc3ss-t0ken-of-this-client";
    /// <summary>
    /// The slash and plus matter: JSON may write a slash as \/, so the same token can appear in
    /// more than one spelling.
    /// </summary>
    private const string Device = "d3vice/t0ken+of-this-client";

    private readonly QuillRequestSender _sender = new(new ClientInformation(), Device, new BackendTime(new ManualClock()), new JsonParserPolymorph());

    public TokenRedactionTests() => _sender.SetSessionData(Access, "77");

    /// <summary>
    /// The third body lacks its closing braces, so it cannot be parsed, and it spells the device
    /// token with an escaped slash.
    /// </summary>
    public static TheoryData<string, RequestResult> Echoes => new()
    {
        { "a failed exchange's text", RequestResult.Fail("401 for token " + Access, 401) },
        { "an HTML page", RequestResult.Ok("<html><body>bad device " + Device + " with " + Access + "</body></html>") },
        { "a member of another name", RequestResult.Ok("{\"Success\":true,\"Data\":{\"echo\":\"" + Access + "\",\"dev\":\"" + Device.Replace("/", "\\/", StringComparison.Ordinal) + "\"") },
        { "a server error's texts", RequestResult.Ok("{\"Success\":false,\"Error\":{\"Code\":4,\"Message\":\"no " + Access + "\",\"ErrorMessage\":\"seen " + Device + "\"}}") },
    };

    [Theory]
    [MemberData(nameof(Echoes))]
    public void An_echoed_token_never_reaches_the_error_texts(string why, RequestResult echo)
    {
        var reply = _sender.ProcessResult<ResponseData>(echo);

        var texts = reply.Error!.Message + "|" + reply.Error.ErrorMessage;
        Assert.DoesNotContain(Access, texts, StringComparison.Ordinal);
        // Only the tail is searched, because a leaked token with an escaped slash would not match
        // the full value.
        Assert.DoesNotContain("t0ken+of-this-client", texts, StringComparison.Ordinal);
        Assert.Contains(SecretRedactor.Mask, texts, StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(why));
    }

    [Fact]
    public void A_log_line_that_names_a_token_is_written_blanked()
    {
        OnlineLog.Warning("retry with " + Access + " from TokenRedactionTests");

        // The log is shared, so the line is found by a marker unique to this test.
        var line = Assert.Single(LogWatch.All(), l => l.Contains("from TokenRedactionTests", StringComparison.Ordinal));
        Assert.Contains("retry with " + SecretRedactor.Mask, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Short_values_and_other_text_are_left_alone()
    {
        SecretRedactor.AddSecret("guest");

        Assert.Equal("guest login refused", SecretRedactor.Redact("guest login refused"));
        // Here the member name decides, so even a one-letter value is blanked.
        Assert.Equal("{\"Data\":{\"AuthenticationToken\":\"***\"}}", SecretRedactor.Redact("{\"Data\":{\"AuthenticationToken\":\"x\"}}"));
    }
}
