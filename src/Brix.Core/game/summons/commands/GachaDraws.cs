/*
 * Draws the requested number of heroes, adds them to the player in one call and charges the energy
 * bar for golden machines. Callers check CanDraw first, since GetRandomHero throws on an empty
 * tier.
 */
namespace QuillMoor.Game;

/// <summary>The draws and hand-over shared by the paid and the free summon.</summary>
internal static class GachaDraws
{
    public static void DrawAndAdd(GameContext context, Gacha gacha, int count)
    {
        var heroes = new List<HeroModel.HeroIdWithStars>(count);
        for (var i = 0; i < count; i++)
        {
            heroes.Add(new HeroModel.HeroIdWithStars(context.GachasModel.GetRandomHero(gacha).def_id, 0));
        }

        context.HeroModel.AddNewHeroes(heroes, HeroModel.HeroSource.Summon, (int)gacha);
        if (gacha is Gacha.GoldenSummon or Gacha.GoldenSummonTutorial)
        {
            // One energy per hero, so a golden ten-summon adds 10.
            context.EnergyBarModel.AddEnergy(count);
        }
    }
}
