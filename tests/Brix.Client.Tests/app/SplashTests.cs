/*
 * Runs the splash screen inside a real ShellHarness and checks two things: how logged errors stop
 * it, and how its texts are translated. Both tests step the shell until SplashBehaviour has a
 * Preloader, because the panels and labels they read hang from it. After that the tests cause the
 * change themselves and tick a frame or two where the screen needs one to react.
 */
using Brix.Client.App.Screens;
using Brix.Engine.Diagnostics;

namespace Brix.Client.Tests.App;

/// <summary>
/// xUnit runs the classes of one collection one after another. These tests go through static
/// members such as SplashBehaviour.PostForm, which shells running in parallel would share.
/// </summary>
[Collection("Shell")]
public sealed class SplashTests
{
    [Theory]
    [InlineData("first failure", true)]
    [InlineData("RawDataProvider unable to load from url x", false)]
    public void The_first_error_stops_the_splash_and_shows_its_text_unless_it_is_the_ignored_one(string first, bool shown)
    {
        using var shell = new ShellHarness();
        shell.RunUntil(() => shell.Find<SplashBehaviour>()?.Preloader != null);
        var splash = shell.Find<SplashBehaviour>()!;
        var posted = new List<string>();
        // Records the post instead of sending it, so the empty list below shows that no post was
        // attempted.
        SplashBehaviour.PostForm = (url, record) =>
        {
            posted.Add(record);
            return Task.CompletedTask;
        };

        EngineLog.Warning("a warning is never shown");
        EngineLog.Error(first);
        // With the ignored text first, this later error must not open the panel either: shown is
        // false for the whole sequence, not just for the first message.
        EngineLog.Error("second failure");
        shell.Host.TickFrames(2);

        Assert.Equal(shown, splash.Stopped);
        Assert.Equal(shown, splash.ErrorPanel.ActiveSelf);
        if (shown)
        {
            Assert.StartsWith("first failure\n", splash.ErrorText.Text, StringComparison.Ordinal);
        }

        // The offline preset has no error log address: nothing leaves the machine.
        Assert.Empty(posted);
        // The hook is static, so a delegate left here would carry over to the next splash in the
        // same process.
        SplashBehaviour.PostForm = null;
    }

    [Fact]
    public void The_start_up_texts_are_translated_and_follow_a_language_switch()
    {
        using var shell = new ShellHarness();
        shell.RunUntil(() => shell.Find<SplashBehaviour>()?.Preloader != null);
        var texts = shell.Find<SplashBehaviour>()!.Preloader!.Owner.GetComponentsInChildren<Brix.Client.App.Localization.LocalizationBehaviour>(true);
        var tagline = Assert.Single(texts.OfType<Brix.Client.App.Localization.AutoLocalizatorBehaviour>());
        // Must be read before the tick below, since the id is still empty until a frame has run.
        Assert.Equal("", tagline.TranslationId);
        shell.Host.TickFrames(1);

        // The tagline carries no code: it found its own from its English text.
        Assert.Equal(["PRL001", "PRL002", "PRL003", "PRL004"], texts.Select(t => t.TranslationId).Order(StringComparer.Ordinal));
        var loading = Label(texts, "PRL001");
        var guest = Label(texts, "PRL003");
        Assert.Equal(("Loading", "Guest", "Heroes, squads and endless battles"), (loading.Text, guest.Text, Label(texts, "PRL004").Text));

        Brix.Client.App.Localization.LocalizationProvider.GetActiveInstance()!.ChangeLanguage(
            new Brix.Client.App.Localization.LanguageFile("Localization/FR/game", new Words(new() { ["PRL001"] = "Chargement", ["PRL003"] = "Invité", ["PRL004"] = "Héros, escouades et batailles sans fin" })));
        Assert.Equal("Chargement", loading.Text);
        Assert.Equal("Héros, escouades et batailles sans fin", Label(texts, "PRL004").Text);

        // The hidden sign-in panel catches up when it shows.
        shell.Find<SplashBehaviour>()!.Preloader!.LoginPanel.SetActive(true);
        shell.Host.TickFrames(1);
        Assert.Equal("Invité", guest.Text);
    }

    /// <summary>
    /// Single throws when no text or more than one has the code, so PRL004 can only be looked up
    /// once the tagline has found its id.
    /// </summary>
    private static Brix.Engine.Ui.Label Label(List<Brix.Client.App.Localization.LocalizationBehaviour> texts, string code) =>
        texts.Single(t => t.TranslationId == code).Owner.GetComponent<Brix.Engine.Ui.Label>()!;

    private sealed class Words(Dictionary<string, string> map) : Brix.Client.App.Localization.DictionaryLoaderBase
    {
        /// <summary>
        /// Ignores the path and hands out a copy, so the language switch needs no file and a caller
        /// cannot change the map.
        /// </summary>
        public override Dictionary<string, string> LoadDictionary(string path) => new(map);
    }
}
