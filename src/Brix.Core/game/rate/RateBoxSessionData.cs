namespace QuillMoor.Game;

/// <summary>The rate prompt's state under "rate_box".</summary>
public sealed class RateBoxSessionData : IValidatedSessionData
{
    public string NextShowTime { get; set; } = string.Empty;

    public int ShowedCount { get; set; }

    public int State { get; set; }

    public void Validate()
    {
        if (State is < RateBoxModel.NONE or > RateBoxModel.REJECTED || ShowedCount < 0)
        {
            throw new InvalidDataException("rate_box: unknown state or negative count");
        }
    }
}

public sealed class RateBoxEnvelope : ModelEnvelope<RateBoxSessionData>
{
    public const string Id = "rate_box";

    public override string Key => Id;
}

/// <summary>The device's memory that the player opened the store page from the prompt.</summary>
public interface IRateBoxPreference
{
    bool RateboxAccepted { get; }
}
