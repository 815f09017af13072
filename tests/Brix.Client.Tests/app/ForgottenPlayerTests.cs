using Brix.Client.App;
using Brix.Client.App.Screens;
using Brix.LocalBackend;
using QuillMoor.Game;
using QuillMoor.Online;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.App;

/// <summary>The Local preset's game while its backend, keeping nothing, is restarted under it: the player is never locked out.</summary>
[Collection("Shell")]
public sealed class ForgottenPlayerTests
{
    [Fact]
    public async Task A_backend_restarted_without_its_state_shows_a_restart_that_signs_in_anew_and_plays()
    {
        var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        var port = new Uri(backend.BaseUrl).Port;
        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path);
        try
        {
            await StartToHomeAsync(shell);

            // Restarted keeping nothing: it knows neither the access token nor the remember-me token.
            await backend.DisposeAsync();
            backend = await LocalGameBackend.StartAsync(port);
            backend.InitialGroups.Clear();
            var game = shell.App.GetContext<GameContext>();
            game.CommandProcessor.Process(new SetNotificationsInput { Type = (int)NotificationType.Heroes, TypeId = 4242, Seen = false }, true);
            var popup = await Until(shell, () => shell.Find<ErrorPopupBehaviour>() is { Owner.ActiveInHierarchy: true } p && p.Description2Text.Text.Length > 0 ? p : null);
            Assert.StartsWith("Server Error [", popup.Description1Text.Text, StringComparison.Ordinal);
            Assert.Equal("Restart", popup.ButtonText.Text);
            Assert.True(popup.RestartButton.Owner.ActiveInHierarchy);

            // The restart signs in as a guest of this device, a new player the backend knows, and the game plays on it.
            popup.RestartButton.Press();
            await StartToHomeAsync(shell);
            var player = backend.AccessTokens.Values.Single();
            Assert.Equal(player, shell.App.MainContext.Online!.Session.playerId);
            var restarted = shell.App.GetContext<GameContext>();
            Assert.NotSame(game, restarted);
            var sent = backend.Of("collection").Length;
            restarted.CommandProcessor.Process(new SetNotificationsInput { Type = (int)NotificationType.Heroes, TypeId = 4343, Seen = false }, true);
            await Until(shell, () => backend.Of("collection").Skip(sent).Any(c => c.Body.Contains("4343", StringComparison.Ordinal) && c.Player == player)
                && shell.App.MainContext.Backend is BrixBackend { CommandsSender: { Queue.Count: 0, IsSending: false, IsStopped: false } });
            Assert.Null(shell.Find<ErrorPopupBehaviour>() is { Owner.ActiveInHierarchy: true } open && open.Description2Text.Text.Length > 0 ? open : null);
        }
        finally
        {
            await backend.DisposeAsync();
        }
    }
}
