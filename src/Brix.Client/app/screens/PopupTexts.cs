/*
 * Holds the popup texts as pairs of a translation code and the English wording to use when no
 * translation can be had. The two halves belong together: changing a wording here alters only the
 * fallback, while the translated text is looked up by its code. Placeholders and line breaks are
 * part of the wording, and a translation under the same code has to carry the same placeholders.
 */
namespace Brix.Client.App.Screens;

/// <summary>The application popups' text codes with their English fallbacks (shown before localization exists).</summary>
public static class PopupTexts
{
    public static readonly (string Code, string Fallback) ErrorMessage = ("SYS002", "An error occurred. Please restart the app. Meow :(");
    public static readonly (string Code, string Fallback) RestartButton = ("GUI047", "Restart");
    public static readonly (string Code, string Fallback) MaintenanceTitle = ("SYS006", "Maintenance Break");
    public static readonly (string Code, string Fallback) MaintenanceMessage = ("SYS007", "Sorry, the servers are under maintenance. Please try again later. Thank you.");
    public static readonly (string Code, string Fallback) MaintenanceButton = ("GUI079", "Try Again");
    public static readonly (string Code, string Fallback) NewReleaseTitle = ("SYS008", "Game was updated.");
    public static readonly (string Code, string Fallback) NewReleaseMessage = ("SYS009", "Game was updated. Restart your game to get new version.");
    public static readonly (string Code, string Fallback) NoConnectionTitle = ("SYS010", "No internet connection");
    public static readonly (string Code, string Fallback) NoConnectionMessage = ("SYS011", "Please check your internet connection.");
    public static readonly (string Code, string Fallback) NoConnectionButton = ("GUI108", "Retry");
    public static readonly (string Code, string Fallback) DataDamagedTitle = ("SYS050", "Game data damaged");
    /// <summary>
    /// Tells the player that progress is kept, because this case is about the game's own data and
    /// not the save; damaged progress has its own texts below.
    /// </summary>
    public static readonly (string Code, string Fallback) DataDamagedMessage = ("SYS051", "The game's data could not be read, so the game cannot start. Your progress is kept. Restart to try again; if this stays, reinstall the game.");
    /// <summary>
    /// Heading and state share one string split by a line break, which suits
    /// MigrationPopupBehaviour, whose window title is left empty.
    /// </summary>
    public static readonly (string Code, string Fallback) MigrationRunning = ("SYS017", "Your game was updated\nApplying update...");
    /// <summary>
    /// In this pair the message has the lower code and the title the higher one, the reverse of the
    /// other title and message pairs, so pick by field name and not by number.
    /// </summary>
    public static readonly (string Code, string Fallback) LoggedTwiceMessage = ("SYS019", "Account logged in twice!");
    public static readonly (string Code, string Fallback) LoggedTwiceTitle = ("SYS020", "Please restart the game");
    public static readonly (string Code, string Fallback) MigrationDone = ("SYS021", "Update successful\nPlease restart your game.");
    public static readonly (string Code, string Fallback) SaveFailedTitle = ("SYS027", "Progress not saved");
    /// <summary>
    /// {0} takes the reason why saving fails, so the text must go through formatting before it is
    /// shown.
    /// </summary>
    public static readonly (string Code, string Fallback) SaveFailedMessage = ("SYS028", "Your progress cannot be saved ({0}). The game keeps trying; what you play is kept once a save works again.");
    public static readonly (string Code, string Fallback) ProgressDamagedTitle = ("SYS029", "Progress file damaged");
    /// <summary>
    /// {0} takes the name under which the damaged file was kept, so the player can find it.
    /// </summary>
    public static readonly (string Code, string Fallback) ProgressDamagedMessage = ("SYS030", "Your saved progress could not be read, so the game kept the damaged file aside as {0} and changed nothing in it. Restart to begin again with a new player.");
    public static readonly (string Code, string Fallback) CommandsRefusedTitle = ("SYS040", "Actions not saved");
    /// <summary>
    /// Shares its title with the next text: this one is for actions refused during play, the next
    /// for those of the previous session.
    /// </summary>
    public static readonly (string Code, string Fallback) CommandsRefusedReload = ("SYS041", "The server did not accept some of your latest actions, so they were not saved. Your progress is now loaded again from the server.");
    public static readonly (string Code, string Fallback) CommandsRefusedLoaded = ("SYS042", "The server did not accept some actions of your last session, so they were not saved. Your progress was loaded from the server.");
    public static readonly (string Code, string Fallback) ContinueButton = ("CMP010", "Continue");
    public static readonly (string Code, string Fallback) SignInHintTitle = ("SYS024", "Connect account");
    public static readonly (string Code, string Fallback) SignInHintText = ("SYS025", "Please enter your device Settings from the home screen - select Game Center & enable it to connect your account.");
}
