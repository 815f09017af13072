namespace QuillMoor.Game;

/// <summary>An envelope whose data is a T; a fresh envelope holds a default record.</summary>
public abstract class ModelEnvelope<T> : ModelEnvelope
    where T : class, ISessionData, new()
{
    public T Data { get; private set; } = new();

    public override Type DataType => typeof(T);

    public override ISessionData GetData() => Data;

    /// <summary>Data of another type is a cast failure; none gives a default record.</summary>
    public override void SetData(ISessionData? data) => Data = data is null ? new T() : (T)data;
}
