using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Social;

/// <summary>The profile's about panel: the player's id, the version and build, and the legal pages in the browser.</summary>
public sealed class PlayerProfileAboutBehaviour : Behaviour
{
    public const string TermsUrl = "https://brix.example/terms-of-use";
    public const string PrivacyUrl = "https://brix.example/privacy-policy";

    public Label? PlayerId { get; set; }

    public Label? VersionText { get; set; }

    /// <summary>The application version, "#" and the build number of the build settings.</summary>
    public static string VersionOf(PresentationContext? presentation)
    {
        if (presentation?.Settings.Version is { Length: > 0 } version)
        {
            return version;
        }

        // Developer scenes run without the main context: the assembly's own version stands in.
        var assembly = typeof(PlayerProfileAboutBehaviour).Assembly.GetName().Version ?? new Version(0, 0, 0, 0);
        return assembly.ToString(3) + "#" + Math.Max(0, assembly.Revision).ToString(CultureInfo.InvariantCulture);
    }

    public void Open()
    {
        PlayerId.Put(GameContext?.PlayerModelReadOnly.GetPlayerId().ToString(CultureInfo.InvariantCulture));
        VersionText.Put(VersionOf(PresentationContext));
        Owner.SetActive(true);
    }

    public void Close() => Owner.SetActive(false);

    public void OnTermsClicked() => Owner.Host.Shell.OpenUrl(TermsUrl);

    public void OnPrivacyClicked() => Owner.Host.Shell.OpenUrl(PrivacyUrl);
}
