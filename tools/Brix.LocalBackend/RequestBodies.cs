using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Brix.LocalBackend;

/// <summary>
/// Request bodies as the backend takes them: each route reads at most what the game ever sends there (a larger
/// body is refused before it is read), and JSON is read strictly, so a repeated key is malformed input rather
/// than a fault later on.
/// </summary>
public static class RequestBodies
{
    public const int Kilobyte = 1024;

    /// <summary>The largest body of any route; the server refuses a longer one before a route sees it.</summary>
    public const int MaxAny = 2 * Kilobyte * Kilobyte;

    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>The most a route takes, in bytes: a command collection holds every command played since the last one.</summary>
    public static int LimitOf(string route) => route switch
    {
        "collection" => MaxAny,
        "command" or "applogs" or "rtdb" => 256 * Kilobyte,
        "dwh" => 64 * Kilobyte,
        _ => 16 * Kilobyte,
    };

    /// <summary>The body as UTF-8 text (bytes that are not UTF-8 become replacement characters), or null when it is longer than <paramref name="limit"/> bytes.</summary>
    public static async Task<string?> ReadAsync(HttpRequest request, int limit)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.ContentLength > limit)
        {
            return null;
        }

        var buffer = ArrayPool<byte>.Shared.Rent(Math.Min(limit + 1, 64 * Kilobyte));
        try
        {
            var length = 0;
            while (true)
            {
                if (length == buffer.Length)
                {
                    var larger = ArrayPool<byte>.Shared.Rent(Math.Min(buffer.Length * 2, limit + 1));
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }

                var read = await request.Body.ReadAsync(buffer.AsMemory(length, Math.Min(buffer.Length, limit + 1) - length));
                if (read == 0)
                {
                    break;
                }

                length += read;
                if (length > limit)
                {
                    return null;
                }
            }

            return Encoding.UTF8.GetString(buffer, 0, length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Parses JSON text, refusing a repeated key with <see cref="JsonException"/> as it refuses any other malformed text.</summary>
    public static JsonNode? Parse(string text) => JsonNode.Parse(text, documentOptions: Strict);

    /// <summary>Whether the text is JSON with no repeated key.</summary>
    public static bool IsJson(string text)
    {
        try
        {
            using (JsonDocument.Parse(text, Strict))
            {
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
