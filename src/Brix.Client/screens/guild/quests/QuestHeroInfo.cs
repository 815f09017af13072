using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>What the quest slot search reads of a hero.</summary>
public sealed record QuestHeroInfo(int InstId, string DefId, double Power, int Stars, string Profession, ElementType Element)
{
    public static QuestHeroInfo From(HeroData hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        return new QuestHeroInfo(hero.InstId, hero.DefId, hero.Power, hero.GetStars(), hero.GetProfessionId(), hero.GetElement());
    }

    /// <summary>Greater power first; equal power by definition id in ordinal order.</summary>
    public static int SortByPowerDescending(QuestHeroInfo x, QuestHeroInfo y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        var byPower = y.Power.CompareTo(x.Power);
        return byPower != 0 ? byPower : string.CompareOrdinal(x.DefId, y.DefId);
    }
}
