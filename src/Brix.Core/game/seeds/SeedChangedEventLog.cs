using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>One seeded draw: the seed before and after it.</summary>
public sealed class SeedChangedEventLog : IEventLog
{
    public int Seed { get; set; }

    public int BeforeSeed { get; set; }

    public string EventName => "SeedChanged";
}
