namespace QuillMoor.Game;

/// <summary>Holds one stored record of type T; a model that receives nothing keeps a default record.</summary>
public class SessionModel<T> : ISessionModel
    where T : class, ISessionData, new()
{
    protected T _sessionData = new();

    /// <summary>Takes the record; none gives a default record; a record of another type is a cast failure.</summary>
    public virtual void Load(ISessionData? sessionData)
    {
        _sessionData = sessionData is null ? new T() : (T)sessionData;
    }

    public ISessionData ExportData() => _sessionData;

    public T GetData() => _sessionData;

    public virtual void Reset() => _sessionData = new T();
}
