namespace QuillMoor.Online.Social;

/// <summary>The social SDK model of the main context.</summary>
public interface IFacebookModel
{
    void InitSDK();

    void OnApplicationPause(bool paused);
}
