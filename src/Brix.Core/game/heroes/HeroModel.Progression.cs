/*
 * Moves heroes through levels, advances and stars, and answers what is possible and what it costs.
 * Levels are grouped in brackets with a cap: reaching the cap sets IsAdvanceNeeded, and
 * AdvanceHero clears it so that levelling continues in the next bracket. The Can and price methods
 * only read; the three methods that change a record take no payment and make no such checks, so
 * callers do both first. After changing the record each recalculates stats and then raises its
 * event.
 */
namespace QuillMoor.Game;

public sealed partial class HeroModel
{
    public bool CanlevelUp(int instId)
    {
        var hero = GetHeroChecked(instId);
        var level = hero.GetLevel();
        if (level >= MaxHeroLevel)
        {
            return false;
        }

        if (!hero.IsAdvanceNeeded)
        {
            return true;
        }

        // With an advance due, a level-up is still possible if the bracket found for the current
        // stars ends above this level: level 20 passes under a cap of 30, not under a cap of 20.
        var bracket = Definitions.HeroAdvancingDefModel.GetDefinition(level, true, hero.GetStars(), true);
        return bracket != null && level < bracket.max_level;
    }

    public bool MaxLevelReached(int instId)
    {
        var hero = GetHeroChecked(instId);
        // Without an advance due the lookup asks for level + 1, whose cap can never equal the
        // current level. The result is therefore true only while the flag is set, for example at
        // level 20 in a bracket capped at 20.
        var bracket = Definitions.HeroAdvancingDefModel.GetDefinition(hero.GetLevel(), hero.IsAdvanceNeeded, hero.GetStars(), true);
        return bracket != null && bracket.max_level == hero.GetLevel();
    }

    /// <summary>A further bracket must hold the level after the next one.</summary>
    public bool CanAdvance(int instId)
    {
        var hero = GetHeroChecked(instId);
        // At level 20 this lookup asks for level 22, so a following bracket capped at 21 does not
        // qualify.
        return hero.Session != null && hero.IsAdvanceNeeded && MaxLevelReached(instId)
            && Definitions.HeroAdvancingDefModel.GetDefinition(hero.GetLevel() + 1, false, hero.GetStars(), false) != null;
    }

    /// <summary>
    /// Tests only that a row for one more star exists; price, duplicates and fodder are checked by
    /// Evolve.
    /// </summary>
    public bool CanEvolve(int instId) => Definitions.HeroEvolvingDefModel.GetDefinitionByStars(GetHeroChecked(instId).GetStars() + 1, false) != null;

    public int GetMaxLevelBeforeEvolve(int instId) => Definitions.HeroAdvancingDefModel.GetMaxLevel(GetHeroChecked(instId).GetStars());

    public List<Price> GetLevelUpPrice(int currentLevel)
    {
        if (currentLevel >= MaxHeroLevel)
        {
            return new List<Price>();
        }

        // Costs are stored on the level being reached: a hero at level 9 pays the row of level 10.
        var row = Definitions.HeroUpgradeCostDefModel.GetDefinition(currentLevel + 1, false, true)!;
        return CurrencyPrices((row.currency_1, row.currency_1_cost), (row.currency_2, row.currency_2_cost));
    }

    public List<Price> GetAdvancePrice(int instId)
    {
        var hero = GetHeroChecked(instId);
        // Passing false looks up level + 1, so a hero standing at cap 20 gets the price of the
        // bracket holding 21, the one it is about to enter.
        var bracket = Definitions.HeroAdvancingDefModel.GetDefinition(hero.GetLevel(), false, hero.GetStars(), false);
        return bracket == null ? new List<Price>() : CurrencyPrices((bracket.currency_1, bracket.currency_1_cost), (bracket.currency_2, bracket.currency_2_cost));
    }

    /// <summary>
    /// The power the hero has right after its advance: the same level in the next bracket. Computed on a copy of the
    /// record, so nothing of the hero changes; a hero with no advance due keeps its power.
    /// </summary>
    public double GetPowerAfterAdvance(int instId)
    {
        var hero = GetHeroChecked(instId);
        if (hero.Session is not { IsAdvanceNeeded: true } record)
        {
            return hero.Power;
        }

        // Equipment is the same object as in the real record, so anything written through it here
        // would reach the owned hero.
        var advanced = new HeroSessionData
        {
            InstId = record.InstId,
            PlayerId = record.PlayerId,
            DefId = record.DefId,
            Stars = record.Stars,
            Level = record.Level,
            IsAdvanceNeeded = false,
            ExpeditionRelativeHp = record.ExpeditionRelativeHp,
            Equipment = record.Equipment,
        };
        // The static overload raises no OnNewHeroEvent, so asking for this number stays unnoticed
        // by listeners.
        return CreateHeroData(hero.GetDefinition(), advanced, hero.Weapon, Definitions, Context.WeaponModel.GetDefaultWeapon).Power;
    }

    public void LevelUpHero(int instId)
    {
        var hero = GetHeroChecked(instId);
        var record = hero.Session!;
        var wasNeeded = record.IsAdvanceNeeded;
        HeroAdvancingData? bracket = null;
        if (!wasNeeded)
        {
            // Looked up before the level changes, so a missing bracket throws with the record
            // untouched.
            bracket = Definitions.HeroAdvancingDefModel.GetDefinition(record.Level + 1, true, record.Stars, true)
                ?? throw new InvalidOperationException("Bad value of IsAdvanceNeeded (false), hero level: " + (record.Level + 1) + ", hero stars: " + record.Stars);
        }

        record.Level++;
        // From level 19 in a bracket capped at 20, the level becomes 20 and the advance falls due.
        if (!wasNeeded && bracket!.max_level == record.Level)
        {
            record.IsAdvanceNeeded = true;
        }

        CalculateHeroStats(hero, true);
        EventAggregator.Trigger(new HeroLevelUpedEvent { HeroData = hero });
    }

    public void AdvanceHero(int instId)
    {
        var hero = GetHeroChecked(instId);
        // The level stays; clearing the flag alone makes later lookups use the next bracket.
        hero.Session!.IsAdvanceNeeded = false;
        CalculateHeroStats(hero, true);
        EventAggregator.Trigger(new OnHeroAdvancedEvent { HeroData = hero });
    }

    public void EvolveHero(int instId)
    {
        var hero = GetHeroChecked(instId);
        hero.Session!.Stars++;
        CalculateHeroStats(hero, true);
        EventAggregator.Trigger(new OnHeroEvolvedEvent { HeroData = hero });
    }

    private List<Price> CurrencyPrices(params (string Currency, int Cost)[] costs)
    {
        var prices = new List<Price>();
        foreach (var (currency, cost) in costs)
        {
            // Costs below 1 mean the currency is not charged, so an empty list is a valid result.
            if (cost >= 1)
            {
                prices.Add(new Price(PriceType.Currencies, Context.PriceModel.GetPriceDefId(PriceType.Currencies, currency), cost));
            }
        }

        return prices;
    }
}
