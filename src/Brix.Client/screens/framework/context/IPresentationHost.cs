using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework.Context;

/// <summary>
/// What the presentation context takes from the application that adds it: the other contexts' services,
/// the preset's switches and the application popups. The application composes it; screens never build it.
/// </summary>
public interface IPresentationHost
{
    EngineHost Engine { get; }

    /// <summary>The object kept across scene loads that holds the application's long-lived children.</summary>
    SceneObject RootObject { get; }

    /// <summary>The main context's aggregator (start requests, backend errors, connection warnings).</summary>
    EventAggregator MainEventAggregator { get; }

    IGameContext GameContext { get; }

    /// <summary>Tells late work (delayed returns to the pools) that the application restarted under it.</summary>
    QuillMoor.Online.IRestartGuard RestartGuard { get; }

    /// <summary>The main context's translations; null before they exist.</summary>
    ILocalization? Localization { get; }

    PresentationSettings Settings { get; }

    /// <summary>A screen opened (add) or closed: the frame-rate report is kept per set of open screens.</summary>
    void ChangeFpsContext(string screenName, bool add)
    {
    }

    IApplicationPopups ApplicationPopups { get; }

    /// <summary>The language of the device (used when the player never chose one).</summary>
    string SystemLanguage { get; }

    /// <summary>Whether the languages sheet has an enabled row for the code.</summary>
    bool IsLanguageEnabled(string code);

    /// <summary>Stores the code under the preference "Language" and saves the preferences.</summary>
    void StoreLanguagePreference(string code);

    /// <summary>Switches the translations to the dictionary at the path; <paramref name="changed"/> runs on every later language change.</summary>
    void ChangeLanguage(string dictionaryPath, Action changed);

    /// <summary>Forgets the callback given to <see cref="ChangeLanguage"/>.</summary>
    void RemoveLanguageChanged(Action changed);

    /// <summary>Whether the backend still reports a lost connection; false when there is no online backend.</summary>
    bool IsLostConnectionWarningSet { get; }

    /// <summary>Commands the backend has not acknowledged yet, or a connection the sender counts as lost; false offline.</summary>
    bool HoldsUndeliveredCommands => false;

    /// <summary>Stops and starts the application again (the lost-connection popup's way out).</summary>
    void Restart();

    /// <summary>Saves the progress and the preferences, then closes the game (the back key's quit question answered yes).</summary>
    void Quit();

    /// <summary>Where the presentation's analytics events go; null where nothing is tracked.</summary>
    QuillMoor.Online.ITrackingModel? Tracking => null;

    /// <summary>The rewarded-video provider the preset chooses; made once, when the presentation starts.</summary>
    QuillMoor.Online.Ads.IAdsProvider CreateAdsProvider(PresentationContext presentation) =>
        RewardedClipPanel.CreateProvider(RootObject, new ScreenKit(Engine), 15f, 5f, Localization);

    /// <summary>The next pause of the application (a video playing) must not restart it.</summary>
    void RequestNoRestart()
    {
    }
}
