namespace QuillMoor.Game;

/// <summary>The last skip switch per core loop (client data under "skip_fight").</summary>
public sealed class SkipFightSessionData : IValidatedSessionData
{
    public List<SkipFightValue> Values { get; set; } = new();

    public void Validate()
    {
        if (Values is null || Values.Any(v => v is null || !Enum.IsDefined(v.CoreLoop)))
        {
            throw new InvalidDataException("skip_fight: missing value or unknown core loop");
        }
    }
}
