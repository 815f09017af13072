namespace QuillMoor.Game;

/// <summary>The whole "squads" record: one stored squad per player squad id, stored as a plain list.</summary>
public sealed class SquadsSessionData : List<SquadSessionData>, IValidatedSessionData
{
    public void Validate()
    {
        if (Exists(s => s is null))
        {
            throw new InvalidDataException("squads: missing squad record");
        }

        ForEach(s => s.Validate());
    }
}
