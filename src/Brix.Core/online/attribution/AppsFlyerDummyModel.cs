namespace QuillMoor.Online.Attribution;

/// <summary>Attribution switched off: nothing starts, nothing is reported.</summary>
public sealed class AppsFlyerDummyModel : IAppsFlyerModel
{
    public void Start()
    {
    }

    public void Dispose()
    {
    }
}
