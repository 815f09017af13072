namespace QuillMoor.Game;

/// <summary>The next instance id to give, under "auto_increment".</summary>
public sealed class InstanceIdSessionData : IValidatedSessionData
{
    public int AutoIncrement { get; set; } = 1;

    public void Validate()
    {
        if (AutoIncrement < 1)
        {
            throw new InvalidDataException($"auto_increment: counter {AutoIncrement} below 1");
        }
    }
}
