namespace QuillMoor.Online.Attribution;

/// <summary>The attribution model of the main context.</summary>
public interface IAppsFlyerModel : IDisposable
{
    void Start();
}
