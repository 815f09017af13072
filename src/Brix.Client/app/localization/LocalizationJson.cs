using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brix.Client.App.Localization;

/// <summary>Exact member names, no unknown members: a misspelt field in a dictionary or config fails loudly.</summary>
internal static class LocalizationJson
{
    public static readonly JsonSerializerOptions Strict = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    /// <summary>
    /// Readies, on a pool thread, the reading of the localization config, a dictionary and a language's font, so the
    /// first read (about 20 ms cold) does not build them in a frame. Reads no file.
    /// </summary>
    public static void WarmUp() => ThreadPool.UnsafeQueueUserWorkItem(_ =>
    {
        try
        {
            RoundTrip(new LocalizationConfigDefinition { LanguageFilePaths = [new LocalizationConfigDefinition.LanguageFilePath()] });
            RoundTrip(new EngineLanguageFileDefinition { Dictionary = [new EngineLanguageFileDefinition.KeyValueEntry()] });
            RoundTrip(new LanguageFontDefinition());
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            // Only the warm-up is lost; the real reads report their own faults.
        }
    }, null);

    private static void RoundTrip<T>(T value) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value, Strict), Strict);
}
