using System.Text.Json.Nodes;
using Brix.Client.App;
using Brix.LocalBackend;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.App;

/// <summary>The Local preset as shipped, pointed at a local backend on a free port instead of its standard one.</summary>
[Collection("Shell")]
public sealed class LocalPresetLoginTests
{
    [Fact]
    public async Task The_game_started_with_the_Local_preset_logs_in_to_the_local_backend_and_signs_in_to_chat_with_its_initial_data()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        // As the backend runs by hand: a new player, whose only initial record is the chat sign-in's.
        backend.InitialGroups.Clear();
        backend.IssueRealtimeCredentials = true;
        var standard = "http://127.0.0.1:" + LocalBackendProgram.DefaultPort;
        var preset = await File.ReadAllTextAsync(Path.Combine(ShellHarness.DataRoot, "presets", "Local.json"));
        Assert.Contains("\"ApiUrls\": \"" + standard + "/discovery\"", preset, StringComparison.Ordinal);

        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        await Until(shell, () => backend.Of("start_game").Length > 0);

        Assert.True(shell.App.Settings.GameBackendEnabled);
        var login = JsonNode.Parse(Assert.Single(backend.Of("login")).Body)!;
        Assert.Equal("guest", login["LoginType"]!.GetValue<string>());
        var start = Assert.Single(backend.Of("start_game"));
        Assert.NotNull(start.Player);
        Assert.Contains(start.Header("QLMR-Game-Access-Token"), backend.AccessTokens.Keys.Select(RecordedRequest.Digest));

        // The "firebase_auth" record of the initial data reached its model, which signed in with its token.
        await Until(shell, () => !backend.Realtime.SignInTokens.IsEmpty);

        Assert.StartsWith("custom-", Assert.Single(backend.Realtime.SignInTokens), StringComparison.Ordinal);
    }
}
