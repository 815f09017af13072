namespace QuillMoor.Online.Social;

/// <summary>No social SDK: every operation does nothing.</summary>
public sealed class FacebookDummyModel : IFacebookModel
{
    public void InitSDK()
    {
    }

    public void OnApplicationPause(bool paused)
    {
    }
}
