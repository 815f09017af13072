namespace QuillMoor.Game;

/// <summary>A list of stored hero records.</summary>
public sealed class HeroesSessionData : IValidatedSessionData
{
    public List<HeroSessionData?> Heroes { get; set; } = new();

    public void Validate()
    {
        var seen = new HashSet<int>();
        foreach (var hero in Heroes)
        {
            if (hero == null)
            {
                continue;
            }

            hero.Validate();
            if (!seen.Add(hero.InstId))
            {
                throw new InvalidDataException("hero " + hero.InstId + ": stored twice");
            }
        }
    }
}
