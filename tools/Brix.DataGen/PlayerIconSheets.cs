namespace Brix.DataGen;

/// <summary>
/// One player icon per collectible hero, showing its portrait: the start squad's icons come with the first
/// level, the others with the hero. The first start hero's icon is the new player's avatar.
/// </summary>
internal static class PlayerIconSheets
{
    /// <summary>The icon id of the first start hero, written to the constant "new_player_avatar".</summary>
    public static int NewPlayerAvatar => IconId(Cast.StartSquad[0]);

    public static void Write(SheetSet sheets)
    {
        var heroDefId = 1;
        foreach (var hero in Cast.All)
        {
            if (hero.IsHero)
            {
                var atStart = Cast.StartSquad.Contains(hero.Id);
                sheets.Add("PlayerIcons").Set("id", hero.Id.Replace("hero_", "icon_", StringComparison.Ordinal)).Set("def_id", IconId(hero.Id)).Set("icon", hero.Portrait)
                    .Set("unlocked_by_hero", atStart ? 0 : heroDefId).Set("unlocked_by_level", atStart ? 1 : 0).Set("available_for_player", true);
            }

            // Hero definition ids follow the cast's order, as the Heroes sheet numbers them.
            heroDefId++;
        }
    }

    private static int IconId(string heroId) => Cast.Heroes.Select(h => h.Id).ToList().IndexOf(heroId) + 1;
}
