namespace QuillMoor.Game;

/// <summary>One chest of a chest event as screens see it.</summary>
public interface IChestEventItemReadOnly
{
    ChestEventDefData DefData { get; }

    /// <summary>Times bought.</summary>
    int Count { get; }
}
