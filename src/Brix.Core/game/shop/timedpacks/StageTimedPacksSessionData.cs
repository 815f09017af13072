namespace QuillMoor.Game;

/// <summary>The "stage_timed_packs" record: the unclaimed days in creation order, stored as a list.</summary>
public sealed class StageTimedPacksSessionData : List<StageTimedPackSessionData>, IValidatedSessionData
{
    public void Validate()
    {
        if (this.Any(d => d is null))
        {
            throw new InvalidDataException("stage_timed_packs: missing day record");
        }
    }
}
