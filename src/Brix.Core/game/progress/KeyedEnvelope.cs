namespace QuillMoor.Game;

/// <summary>An envelope whose key is given at construction (for models with a plain record).</summary>
public sealed class KeyedEnvelope<T> : ModelEnvelope<T>
    where T : class, ISessionData, new()
{
    private readonly string _key;

    public KeyedEnvelope(string key) => _key = key;

    public override string Key => _key;
}
