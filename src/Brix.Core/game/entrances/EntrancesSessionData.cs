/*
 * Holds the stored entrance records and checks them. Validate throws on bad records, but it also
 * rewrites refill times to UTC, so it changes the data it accepts.
 */
namespace QuillMoor.Game;

/// <summary>The per-entrance records under "entrances".</summary>
public sealed class EntrancesSessionData : IValidatedSessionData
{
    public List<EntranceSessionData> Entrances { get; set; } = new();

    public void Validate()
    {
        if (Entrances is null)
        {
            throw new InvalidDataException("entrances: Entrances missing");
        }

        // Records are looked up by the first matching DefId, so a second one with the same id
        // would never be found.
        var seen = new HashSet<int>();
        foreach (var entrance in Entrances)
        {
            if (entrance is null || !seen.Add(entrance.DefId))
            {
                throw new InvalidDataException("entrances: missing or repeated entrance record");
            }

            if (entrance.BuyCount < 0)
            {
                throw new InvalidDataException($"entrances: negative buy count for entrance {entrance.DefId}");
            }

            if (entrance.CooldownStartedAt.HasValue)
            {
                // DateTime arithmetic ignores the kind, so mixed kinds would distort refill times.
                // A local 12:00 at two hours ahead of UTC becomes 10:00.
                entrance.CooldownStartedAt = DateTime.SpecifyKind(entrance.CooldownStartedAt.Value.ToUniversalTime(), DateTimeKind.Utc);
            }
        }
    }
}
