namespace QuillMoor.Game;

/// <summary>A stored record that can tell whether what was read is usable; checked before anything is loaded.</summary>
public interface IValidatedSessionData : ISessionData
{
    /// <summary>Throws <see cref="InvalidDataException"/> naming the first bad value.</summary>
    void Validate();
}
