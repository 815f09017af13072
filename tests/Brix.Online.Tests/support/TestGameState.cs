/*
 * Builds a headless game from JSON rows held in memory. Start loads one sheet for each
 * DefinitionId name, tells the storage that loading is over, and only then creates the host, with
 * a fixed UTC time instead of today's date.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Online.Tests.Support;

/// <summary>A started headless game over the few rows its start needs, reporting to the given processor.</summary>
public static class TestGameState
{
    /// <summary>
    /// Each value is a comma-separated run of objects without the list brackets. The avatar 502 in
    /// Constants is the def_id of the PlayerIcons row, so change them together.
    /// </summary>
    private static readonly Dictionary<string, string> Rows = new()
    {
        ["Currencies"] = "{\"id\":\"gold\",\"def_id\":1},{\"id\":\"gem\",\"def_id\":2},{\"id\":\"xp\",\"def_id\":3}",
        ["Constants"] = "{\"id\":\"constants\",\"new_player_avatar\":502}",
        ["PlayerIcons"] = "{\"id\":\"icon\",\"def_id\":502}",
        ["VIP"] = "{\"id\":\"vip_0\",\"def_id\":1,\"level\":0}",
        ["VIPPermaBenefits"] = "{\"id\":\"vip_0\",\"def_id\":1}",
        ["Gacha"] = "{\"id\":\"BasicSummon\",\"def_id\":1},{\"id\":\"GoldenSummon\",\"def_id\":2},{\"id\":\"FriendSummon\",\"def_id\":3},{\"id\":\"BasicSummonTutorial\",\"def_id\":8},{\"id\":\"GoldenSummonTutorial\",\"def_id\":9}",
    };

    /// <param name="sheets">Rows of further sheets, by sheet id, as the JSON inside the sheet's list.</param>
    public static (HeadlessGameHost Host, GameContext Game) Start(INetworkCommandProcessor? network, IReadOnlyDictionary<string, string>? sheets = null)
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            // The caller's rows replace the built-in rows of a sheet, they are not added to them.
            // A sheet found in neither place is loaded as an empty list.
            storage.LoadFromJson(id, "{\"" + id + "\":[" + (sheets?.GetValueOrDefault(id) ?? Rows.GetValueOrDefault(id) ?? "") + "]}");
        }

        storage.AfterAllDownloaded();
        var host = new HeadlessGameHost(definitions, null, new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)) { NetworkProcessor = network };
        return (host, host.StartGame(out _));
    }
}
