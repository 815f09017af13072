/*
 * Plays out the account conflict with real shells, one after the other, talking to one local
 * backend. SignedInPlatform gives every shell the same platform identity, so the first shell links
 * the account to its player and the second finds it taken. The tests drive the second shell
 * through its popup by clicks and judge the outcome by the requests the backend recorded and by
 * its table of linked accounts. ShownErrorPopup finds the popup that follows a failed decision.
 */
using System.Text.Json.Nodes;
using Brix.Client.App;
using Brix.Client.App.Screens;
using Brix.LocalBackend;
using QuillMoor.Online;

using static Brix.Client.Tests.App.ShellSteps;

namespace Brix.Client.Tests.App;

/// <summary>
/// One platform account on two devices against the local backend: the first device links it, the second one's
/// player meets the conflict popup and keeps its own account or takes the linked one.
/// </summary>
[Collection("Shell")]
public sealed class AccountConflictTests
{
    /// <summary>
    /// The login type and identity must be the same as those SignedInPlatform returns, or the waits
    /// for this key would never end well.
    /// </summary>
    private static readonly string Account = LocalGameBackend.PlatformAccountKey(LoginType.GoogleAuthCode, "g-7");

    [Theory]
    [InlineData(RestoreAction.Restore)]
    [InlineData(RestoreAction.Replace)]
    public async Task The_second_device_of_a_linked_account_chooses_in_the_conflict_popup_and_starts_again_as_chosen(string choice)
    {
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        using var root = new LocalPresetRoot(backend.BaseUrl);
        var signIn = new SignedInPlatform();

        int first;
        // The first shell is disposed at the end of this block, before the second starts; only the
        // backend and the data root outlive it.
        using (var device = new ShellHarness(preset: Preset.Local, dataRoot: root.Path, platformSignIn: signIn))
        {
            await StartToHomeAsync(device);
            // Reaching the home screen does not yet mean that the account is linked, so the player
            // id is read only once the backend holds the key.
            await Until(device, () => backend.PlatformAccounts.ContainsKey(Account));
            first = backend.PlatformAccounts[Account];
        }

        using var second = new ShellHarness(preset: Preset.Local, dataRoot: root.Path, platformSignIn: signIn);
        // The popup may be present but inactive, so the pattern asks for an active owner and
        // yields null until then, which keeps the wait going.
        var popup = await Until(second, () => second.Find<AccountConflictPopupBehaviour>() is { Owner.ActiveInHierarchy: true } p ? p : null);
        // Single also proves that the second device got just one player of its own besides the
        // first.
        var own = backend.DevicePlayers.Values.Single(p => p != first);
        Assert.NotEqual(first, own);
        Assert.Equal(first.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.RestoredPIDText.Text);
        Assert.Equal(own.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.CurrentPIDText.Text);
        // Nothing goes on until the player chooses.
        for (var i = 0; i < 30; i++)
        {
            second.Step();
        }

        Assert.True(popup.Owner.ActiveInHierarchy);
        Assert.Empty(backend.Of("restore_decision"));

        // Starts made so far are counted before the click, so that the later wait can only be met
        // by a new one.
        var starts = backend.Of("start_game").Length;
        if (choice == RestoreAction.Restore)
        {
            Click(second, popup.RestoreButton.Owner);
        }
        else
        {
            // Replace opens a confirm panel first and sends its decision only from there; Restore
            // needs a single click.
            Click(second, popup.ReplaceButton.Owner);
            Assert.True(popup.ConfirmPanel.ActiveInHierarchy);
            Click(second, popup.ConfirmPanel.FindDeep("Confirm")!);
        }

        await Until(second, () => backend.Of("restore_decision").Length == 1);
        Assert.Equal(choice, JsonNode.Parse(backend.Of("restore_decision")[0].Body)!["Action"]!.GetValue<string>());
        // A further start_game shows that the shell started again after the decision, rather than
        // going on with the old session.
        await Until(second, () => backend.Of("start_game").Length > starts);
        await StartToHomeAsync(second);

        // With first as 1 and own as 2, Restore starts player 1 and leaves the account with it,
        // while Replace starts player 2 and moves the account there.
        var chosen = choice == RestoreAction.Restore ? first : own;
        Assert.Equal(chosen, backend.Of("start_game").Last().Player);
        Assert.Equal(chosen, backend.PlatformAccounts[Account]);
        Assert.False(second.Find<AccountConflictPopupBehaviour>()!.Owner.ActiveInHierarchy);
        // The account is connected now: no second offer, no second conflict.
        Assert.Single(backend.Of("restore_decision"));
        // Both devices together account for two restore requests; a third would mean that the
        // restarted shell offered the account again.
        Assert.Equal(2, backend.Of("restore").Length);
    }

    // A decision the backend refuses, or that never arrives, ends in an error popup: its restart must be on top.
    [Theory]
    [InlineData("server code")]
    [InlineData("dropped")]
    public async Task A_refused_restore_decision_leaves_the_restart_within_reach(string fault)
    {
        await using var backend = await LocalGameBackend.StartAsync();
        backend.InitialGroups.Clear();
        using var root = new LocalPresetRoot(backend.BaseUrl);
        var signIn = new SignedInPlatform();
        using (var device = new ShellHarness(preset: Preset.Local, dataRoot: root.Path, platformSignIn: signIn))
        {
            await StartToHomeAsync(device);
            await Until(device, () => backend.PlatformAccounts.ContainsKey(Account));
        }

        using var second = new ShellHarness(preset: Preset.Local, dataRoot: root.Path, platformSignIn: signIn);
        var popup = await Until(second, () => second.Find<AccountConflictPopupBehaviour>() is { Owner.ActiveInHierarchy: true } p ? p : null);
        // Every try of the decision meets the fault.
        for (var i = 0; i < 3; i++)
        {
            // The two faults fail differently: one is an answer carrying server code 400, the
            // other is no answer at all. Both have to lead to the same popup.
            backend.Fault("restore_decision", fault == "dropped" ? BackendFault.Drop() : BackendFault.ServerCode(400));
        }

        Click(second, popup.RestoreButton.Owner);

        var error = await Until(second, () => ShownErrorPopup(second));
        // Logins are counted before the press, so only a login caused by the restart ends the
        // wait.
        var logins = backend.Of("login").Length;
        Click(second, error.RestartButton.Owner);

        await Until(second, () => backend.Of("login").Length > logins);
    }

    /// <summary>
    /// Looks through the loaded scenes and the persistent one, since the popup may live in either.
    /// Inactive objects are searched as well, then dropped unless both the popup and its restart
    /// button are active in the hierarchy. Null means not shown yet, which suits Until.
    /// </summary>
    private static ErrorPopupBehaviour? ShownErrorPopup(ShellHarness shell) =>
        shell.Host.Scenes.LoadedScenes.Append(shell.Host.Scenes.PersistentScene)
            .SelectMany(s => s.RootObjects)
            .SelectMany(r => r.GetComponentsInChildren<ErrorPopupBehaviour>(includeInactive: true))
            .FirstOrDefault(p => p.Owner.ActiveInHierarchy && p.RestartButton.Owner.ActiveInHierarchy);

    // The phone's game-service account, which the desktop has not: every device of the test is signed in to it.
    private sealed class SignedInPlatform : IPlatformSignIn
    {
        /// <summary>
        /// The silent flag makes no difference: a sign-in succeeds at once with the same identity.
        /// </summary>
        public Task<LoginRequestData> SignInAsync(bool silent) =>
            Task.FromResult(new LoginRequestData { LoginType = LoginType.GoogleAuthCode, Identity = "g-7" });

        public void SignOut()
        {
        }
    }
}
