using System.Text.Json;
using Brix.Server.Inputs;
using Brix.Server.Outputs;

namespace Brix.Server.Hosting;

/// <summary>The path words and the input record each one reads. Paths match exactly and case-sensitively.</summary>
public static class ServerInputFactory
{
    public const string OldOffline = "";
    public const string Offline = "offline";
    public const string Arena = "arena";
    public const string Metrics = "metrics";
    public const string Campaign = "campaign";
    public const string Tower = "tower";
    public const string EventTower = "event_tower";
    public const string Dungeon = "dungeon";
    public const string EventBoss = "event_boss";
    public const string GuildDungeon = "guild_dungeon";
    public const string Expedition = "expedition";

    private static readonly Dictionary<string, Type> InputTypes = new(StringComparer.Ordinal)
    {
        [OldOffline] = typeof(OfflineServerInputOLD),
        [Offline] = typeof(OfflineServerInput),
        [Arena] = typeof(ArenaServerInput),
        [Campaign] = typeof(CampaignServerInput),
        [Tower] = typeof(TowerServerInput),
        [EventTower] = typeof(EventTowerServerInput),
        [Dungeon] = typeof(DungeonServerInput),
        [EventBoss] = typeof(EventBossServerInput),
        [GuildDungeon] = typeof(GuildDungeonServerInput),
        [Expedition] = typeof(ExpeditionServerInput),
    };

    /// <summary>Every path word in routing order.</summary>
    public static IReadOnlyList<string> GetSupportedInputs() =>
        [OldOffline, Offline, Arena, Metrics, Campaign, Tower, EventTower, Dungeon, EventBoss, GuildDungeon, Expedition];

    /// <summary>The calculation word of a path ("/campaign" gives "campaign", "/" the legacy offline word), or null.</summary>
    public static string? GetRoute(string path)
    {
        var word = path.StartsWith('/') ? path[1..] : path;
        return InputTypes.ContainsKey(word) ? word : null;
    }

    /// <summary>The validated input of the route, read leniently; <see cref="InvalidDataException"/> for a body no calculation can use.</summary>
    public static IServerInput GetServerInput(string inputString, string route)
    {
        using var body = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(inputString));
        return GetServerInputAsync(body, route, CancellationToken.None).GetAwaiter().GetResult();
    }

    /// <summary>
    /// As <see cref="GetServerInput(string, string)"/>, parsed straight from a UTF-8 body stream, so a request
    /// never exists as one whole text as well as its record.
    /// </summary>
    public static async Task<IServerInput> GetServerInputAsync(Stream utf8Body, string route, CancellationToken cancellation)
    {
        if (!InputTypes.TryGetValue(route, out var type))
        {
            throw new InvalidDataException("Invalid path: /" + route);
        }

        var body = new ContentSeenStream(utf8Body);
        IServerInput input;
        try
        {
            input = (IServerInput?)await JsonSerializer.DeserializeAsync(body, type, ServerJson.Read, cancellation).ConfigureAwait(false)
                ?? throw new InvalidDataException("Request body is null");
        }
        catch (JsonException e)
        {
            if (!body.HasContent)
            {
                throw new InvalidDataException("Request body is empty", e);
            }

            throw new InvalidDataException("Request body is not valid JSON for " + type.Name + ": " + e.Message, e);
        }

        input.Validate();
        return input;
    }
}
