namespace QuillMoor.Game;

/// <summary>The hero rows a shard outcome names: by id, or by stars, element and class among the player's hero kinds.</summary>
internal static class ShardHeroFilter
{
    public static List<HeroDefData> Matches(IReadOnlyList<HeroDefData> heroes, ShardChanceDefData outcome)
    {
        var byId = !string.IsNullOrEmpty(outcome.target_id);
        return heroes.Where(h =>
                (byId ? string.Equals(h.id, outcome.target_id, StringComparison.Ordinal) : IsPlayerHero(h))
                && (outcome.stars == 0 || h.stars == outcome.stars)
                && (outcome.element.Length == 0 || string.Equals(h.element, outcome.element, StringComparison.Ordinal))
                && (outcome.profession.Length == 0 || string.Equals(h.profession, outcome.profession, StringComparison.Ordinal)))
            .ToList();
    }

    // Enemy kinds share the "Heroes" sheet; they carry the "Monster" tag.
    private static bool IsPlayerHero(HeroDefData hero) => !HeroRows.Tags(hero).Contains("Monster");
}
