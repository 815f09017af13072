/*
 * Wraps an entrance id in a value type. Equality and hash code both rest on Id alone, so
 * separately created values with the same id match.
 */
namespace QuillMoor.Game;

/// <summary>An entrance id as a value; compared by id.</summary>
public readonly struct Entrance : IEquatable<Entrance>
{
    public readonly int Id;

    public Entrance(int id) => Id = id;

    public static Entrance Get(int id) => new(id);

    /// <summary>
    /// Converts to int silently, while the way back needs the constructor or Get.
    /// </summary>
    public static implicit operator int(Entrance entrance) => entrance.Id;

    public static bool operator ==(Entrance a, Entrance b) => a.Id == b.Id;

    public static bool operator !=(Entrance a, Entrance b) => a.Id != b.Id;

    public bool Equals(Entrance other) => Id == other.Id;

    public override bool Equals(object? obj) => obj is Entrance other && Equals(other);

    public override int GetHashCode() => Id;

    /// <summary>
    /// The invariant culture keeps the text independent of the device's language settings.
    /// </summary>
    public override string ToString() => Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
