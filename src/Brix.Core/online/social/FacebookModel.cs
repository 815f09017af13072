namespace QuillMoor.Online.Social;

/// <summary>Initialises the social SDK and logs an app activation on every start and resume; its window pauses the game's time.</summary>
public sealed class FacebookModel : IFacebookModel
{
    private readonly ISocialSdk _sdk;
    private readonly Action<float> _setTimeScale;

    public FacebookModel(ISocialSdk sdk, Action<float> setTimeScale)
    {
        _sdk = sdk;
        _setTimeScale = setTimeScale;
    }

    public void InitSDK()
    {
        if (_sdk.IsInitialized)
        {
            Activate();
        }
        else
        {
            _sdk.Init(Activate, hidden => _setTimeScale(hidden ? 0 : 1));
        }
    }

    public void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            return;
        }

        if (_sdk.IsInitialized)
        {
            _sdk.ActivateApp();
        }
        else
        {
            InitSDK();
        }
    }

    private void Activate()
    {
        _sdk.ActivateApp();
        _sdk.SetShareDialogModeWeb();
    }
}
