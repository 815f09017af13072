namespace QuillMoor.Game;

/// <summary>A typed record of the player's progress, stored as {Type = Key, Data}.</summary>
public abstract class ModelEnvelope
{
    public abstract string Key { get; }

    /// <summary>The type that Data is read into.</summary>
    public abstract Type DataType { get; }

    public abstract ISessionData GetData();

    public abstract void SetData(ISessionData? data);
}
