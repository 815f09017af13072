namespace QuillMoor.Game;

/// <summary>The stored seeds under "seeds", one per generator in use.</summary>
public sealed class SeedsSessionData : IValidatedSessionData
{
    public List<SeedSessionData> Seeds { get; set; } = new();

    public void Validate()
    {
        if (Seeds is null)
        {
            throw new InvalidDataException("seeds: Seeds missing");
        }

        foreach (var seed in Seeds)
        {
            if (seed is null || string.IsNullOrEmpty(seed.Type))
            {
                throw new InvalidDataException("seeds: record without a type");
            }

            // A zero seed can never move: the generator would refuse it at its first draw.
            if (seed.Seed == 0)
            {
                throw new InvalidDataException($"seeds: seed 0 for {seed.Type}/{seed.TypeId}");
            }
        }
    }
}
