/*
 * Shows the same error popup three times in one running game, under the starting language, one
 * with its own font and one without, and compares fonts and title material after each. The popup
 * is hidden before each language change and shown again after it, so the checks read what the new
 * showing applied.
 */
using Brix.Client.App.Localization;
using Brix.Client.App.Screens;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.App;

/// <summary>The error popup of the running game draws its texts in the language's font only when the language names one.</summary>
[Collection("Shell")]
public sealed class ErrorPopupLanguageFontTests
{
    [Fact]
    public void The_error_popup_keeps_its_own_fonts_in_english_and_takes_the_font_and_outline_of_a_language_that_names_one()
    {
        using var shell = new ShellHarness();
        shell.StartToHome();
        var popup = ApplicationPopupsBehaviour.Instance!.ErrorPopup;
        popup.Show("Error", "Something failed.", "Restart", true, "");
        var (title, message) = (popup.Description1Text, popup.Description2Text);
        // Kept as the baseline: the second showing must use a different material with the same
        // outline colour, and the third must come back to this one.
        var outline = title.Material!;
        Assert.Equal((ShellWidgets.Title.Path, ShellWidgets.Body.Path), (title.Font!.Path, message.Font!.Path));
        popup.Hide();

        var localization = LocalizationProvider.GetActiveInstance()!;
        using var japanese = TestLanguage.WithItsOwnFont(new());
        localization.ChangeLanguage(japanese.File);
        popup.Show("エラー", "失敗しました。", "再起動", true, "");
        Assert.Equal((TestLanguage.FontFile, TestLanguage.FontFile), (title.Font!.Path, message.Font!.Path));
        Assert.NotSame(outline, title.Material);
        Assert.Equal(outline.OutlineColour, title.Material!.OutlineColour);
        popup.Hide();

        // Coming after a language with a font, this proves that the popup's own fonts are
        // restored, not merely left untouched.
        localization.ChangeLanguage(TestLanguage.WithoutAFont("Localization/FR/game", new()));
        popup.Show("Erreur", "Échec.", "Redémarrer", true, "");
        Assert.Equal((ShellWidgets.Title.Path, ShellWidgets.Body.Path, outline), (title.Font!.Path, message.Font!.Path, title.Material));
    }
}
