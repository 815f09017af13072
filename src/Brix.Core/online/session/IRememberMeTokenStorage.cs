namespace QuillMoor.Online;

public interface IRememberMeTokenStorage : ITokenStorage
{
    /// <summary>True when a token is stored whose expiry lies after <paramref name="time"/>.</summary>
    bool IsTokenValid(DateTime time);
}
