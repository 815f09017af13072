namespace QuillMoor.Game;

/// <summary>A time of day read from a sheet.</summary>
public readonly record struct DefDateTime(int Hours, int Minutes, int Seconds);
