/*
 * Fills the properties of a talking character popup from the step's parameters and opens it once
 * the screen is free. A shown welcome-back summary is waited out first, and a rate box is closed
 * first. The popup carries a signal as its callback; when that fires, the voice stops and the
 * custom trigger rises.
 */
using Brix.Client.App.Audio;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>A character speaks; the player's tap raises the step's custom trigger.</summary>
public sealed class TalkingCharacterTutorialAction : TutorialAction
{
    public const float RateBoxCloseDelay = 0.5f;

    private readonly TalkingCharacterProperties _properties = new();
    private readonly Signal _signalUserClicked = new();
    private string _customActionOnClick = "";
    private string _soundAsset = "";

    public TalkingCharacterProperties Properties => _properties;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _properties.CharacterPrefabId = id;
        _properties.Text = GetNextString();
        _properties.IsLeft = GetNextBool();
        _properties.WeaponId = GetNextString();
        _customActionOnClick = GetNextString();
        _properties.IsMindcontrolled = GetNextBool();
        _properties.Scale = GetNextFloat();
        _properties.BubbleType = GetNextString();
        _properties.Callback = _signalUserClicked;
        _properties.WithoutOpenAnimation = true;
        _soundAsset = GetNextString();
    }

    public override void Execute()
    {
        // Added once per execution, so repeated taps on the same speech raise the trigger a single
        // time.
        _signalUserClicked.AddOnce(OnClicked);
        OpenOverFreeScreen();
        if (_soundAsset.Length > 0)
        {
            // The sound loops, so it relies on the stop request in OnClicked, which names the same
            // asset.
            EventAggregator.Trigger(new MusicManager.RequestAddressableSoundEvent { SoundAsset = _soundAsset, Stoppable = true, Looped = true });
        }
    }

    // A returning player's offline summary greets first: the speaker waits for its close instead of covering it.
    private void OpenOverFreeScreen()
    {
        if (ShownWelcomeBack() is { } welcomeBack)
        {
            // The close runs this whole method again, so the rate box is checked against the
            // screen as it is then.
            welcomeBack.SummaryClosed.AddOnce(OpenOverFreeScreen);
            return;
        }

        var popups = PresentationContext.PopupModel;
        if (popups.IsPopupOpeningOrActive(Popup.RateBox))
        {
            popups.ClosePopup(Popup.RateBox);
            // The popup opens 0.5 after the rate box is told to close, not in the same call.
            TutorialManager.DelayedCall.To(Open, RateBoxCloseDelay);
        }
        else
        {
            Open();
        }
    }

    /// <summary>
    /// Gives null both when the summary is not found and when it exists but is not shown.
    /// </summary>
    private WelcomeBackPopupBehaviour? ShownWelcomeBack() =>
        Find.FindSceneObject(CampaignScene.Name, WelcomeBackPopupBehaviour.Name, PresentationContext.Host.Engine)?.GetComponent<WelcomeBackPopupBehaviour>() is { IsWelcomeBackShown: true } shown
            ? shown
            : null;

    private void Open() => PresentationContext.PopupModel.OpenPopup(Popup.TalkingCharacter, _properties, null, true);

    // The character's voice stops with the tap.
    private void OnClicked()
    {
        EventAggregator.Trigger(new MusicManager.RequestSoundStopEvent { SoundType = SoundType.None, SoundAsset = _soundAsset });
        RaiseCustomTrigger(_customActionOnClick);
    }
}
