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
}
