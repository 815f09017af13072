namespace QuillMoor.Online;

/// <summary>One reported period: samples per range (indexed by <see cref="FPSTracker.FPSRange"/>), the open screens and the sample count.</summary>
public sealed record FPSStats(IReadOnlyList<int> Data, IReadOnlyList<string> Context, int TotalFrames);
