/*
 * Runs the game on a local backend that has been told to answer a set number of requests with HTTP
 * 400, and checks what the player is shown and what is kept. One test refuses the start of the
 * game, the other a collection of commands sent during play. Faults are queued before the requests
 * they should hit, one for each try the client makes, so that the client gives up. The second test
 * then restarts through the popup's button and sends the same command again with no faults left.
 */
using Brix.Client.App;
using Brix.Client.App.Screens;
using Brix.LocalBackend;
using Brix.Online.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Online;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.App;

/// <summary>The whole game under the Local preset against a backend that refuses one collection for its content.</summary>
[Collection("Shell")]
public sealed class RefusedCommandsTests
{
    /// <summary>
    /// A missing file reads as an empty string, so the check for no held command passes whether the
    /// file is absent or merely lacks it.
    /// </summary>
    private static string Held(ShellHarness shell) =>
        File.Exists(Path.Combine(shell.Folder, HeldCollectionsFile.FileName)) ? File.ReadAllText(Path.Combine(shell.Folder, HeldCollectionsFile.FileName)) : "";

    [Fact]
    public async Task A_start_refused_by_a_running_backend_is_reported_as_a_server_error_not_as_a_lost_connection()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        // One fault fewer would let the last try succeed, and the game would start without an
        // error.
        for (var i = 0; i < QuillRequestSender.MAX_RETRY_COUNT; i++)
        {
            backend.Fault("start_game", BackendFault.HttpStatus(400));
        }

        using var root = new LocalPresetRoot(backend.BaseUrl);
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path, retryDelay: new RecordingDelay());
        // The error can surface in either of two popups, so the wait accepts whichever comes first
        // and the lines below read the texts from that one.
        await Until(shell, () => ApplicationPopupsBehaviour.Instance?.ErrorPopup is { IsShown: true } || ErrorPopupBehaviour.Properties != null);

        var shown = ErrorPopupBehaviour.Properties is { } properties
            ? (properties.Title, properties.Message)
            : (ApplicationPopupsBehaviour.Instance!.ErrorPopup.Description1Text.Text, ApplicationPopupsBehaviour.Instance.ErrorPopup.Description2Text.Text);
        Assert.StartsWith("Server Error [", shown.Item1, StringComparison.Ordinal);
        Assert.Equal("An error occurred. Please restart the app. Meow :(", shown.Item2);
    }

    [Fact]
    public async Task A_refused_collection_is_dropped_the_player_reads_why_and_the_restarted_game_plays_on_the_backend_s_progress()
    {
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        using var root = new LocalPresetRoot(backend.BaseUrl);
        var delay = new RecordingDelay();
        using var shell = new ShellHarness(preset: Preset.Local, dataRoot: root.Path, retryDelay: delay);
        await StartToHomeAsync(shell);
        var game = shell.App.GetContext<GameContext>();
        var badge = new SetNotificationsInput { Type = (int)NotificationType.Heroes, TypeId = 4242, Seen = false };
        for (var i = 0; i < CommandsSender.MaxRetryCount; i++)
        {
            backend.Fault("collection", BackendFault.HttpStatus(400));
        }

        game.CommandProcessor.Process(badge, true);
        // The badge is set in the local model as soon as the command is processed, before the
        // backend's refusal is known. That makes its absence after the restart proof that the
        // local change was not carried over.
        Assert.True(game.NotificationModel.WasNotification(NotificationType.Heroes, 4242));
        var popups = ApplicationPopupsBehaviour.Instance!;
        await Until(shell, () => popups.ErrorPopup.IsShown);

        Assert.Equal("Actions not saved", popups.ErrorPopup.Description1Text.Text);
        Assert.Equal("The server did not accept some of your latest actions, so they were not saved. Your progress is now loaded again from the server.",
            popups.ErrorPopup.Description2Text.Text);
        Assert.Equal("Continue", popups.ErrorPopup.ButtonText.Text);
        Assert.DoesNotContain("notification:set", Held(shell), StringComparison.Ordinal);

        // The button restarts into the backend's copy, where the refused badge never happened; the game plays on.
        popups.ErrorPopup.RestartButton.Press();
        await StartToHomeAsync(shell);
        var restarted = shell.App.GetContext<GameContext>();
        Assert.NotSame(game, restarted);
        Assert.False(restarted.NotificationModel.WasNotification(NotificationType.Heroes, 4242));
        // The requests so far are counted so that the wait below skips them; the refused ones
        // carry the same command and would otherwise match.
        var refusedTries = backend.Of("collection").Length;

        restarted.CommandProcessor.Process(badge, true);
        // Arrival at the backend is not enough: the queue must also be empty and idle, so that the
        // popup check below comes after the sender has finished with the answer.
        await Until(shell, () => backend.Of("collection").Skip(refusedTries).Any(c => c.Body.Contains("notification:set", StringComparison.Ordinal))
            && shell.App.MainContext.Backend is BrixBackend { CommandsSender: { Queue.Count: 0, IsSending: false } });

        Assert.False(ApplicationPopupsBehaviour.Instance!.ErrorPopup.IsShown);
        Assert.True(restarted.NotificationModel.WasNotification(NotificationType.Heroes, 4242));
        // Only the refused tries have waited, one wait each; the collection sent after the restart
        // added none.
        Assert.Equal(CommandsSender.MaxRetryCount, delay.Waits.Count);
    }
}
