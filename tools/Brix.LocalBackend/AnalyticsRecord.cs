using System.Text.Json.Nodes;

namespace Brix.LocalBackend;

/// <summary>One analytics event as the local backend kept it: its name, the player who sent it (when logged in) and its data.</summary>
public sealed record AnalyticsRecord(string EventName, int? PlayerId, JsonObject Data);
