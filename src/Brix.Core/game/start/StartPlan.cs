/*
 * Resolves the currencies, heroes, weapons and items of one start row into definition ids. Of is
 * the way in: it fetches the row, then looks up each id it names, and returns the plan only when
 * the whole row has been read. It writes to nothing but the new plan, so an exception on the way
 * leaves no half-applied start behind.
 */
namespace QuillMoor.Game;

/// <summary>Every row a start profile names, looked up before anything changes, so a bad id refuses the whole start.</summary>
internal sealed class StartPlan
{
    public StartDefData Row { get; private init; } = null!;

    public List<(int CurrencyId, long Amount)> Currencies { get; } = new();

    public List<int> Heroes { get; } = new();

    /// <summary>
    /// Subset of Heroes: with Heroes 1, 2 and HeroesInCampaign 3 in the row, the plan's Heroes
    /// holds 1, 2, 3 and this set holds 3.
    /// </summary>
    public HashSet<int> CampaignHeroes { get; } = new();

    public List<int> Weapons { get; } = new();

    public List<int> Items { get; } = new();

    public static StartPlan Of(DefinitionsModel definitions, int startDefId)
    {
        var row = definitions.StartDefModel.GetDefinition(startDefId, false, true)!;
        var plan = new StartPlan { Row = row };
        // Amounts pair with currencies by index, so three currencies with two amounts are refused
        // before the loop could read past the shorter list.
        if (row.Currencies.Count != row.CurrenciesAmounts.Count)
        {
            throw new InvalidDataException($"Start {startDefId}: {row.Currencies.Count} currencies but {row.CurrenciesAmounts.Count} amounts");
        }

        for (var i = 0; i < row.Currencies.Count; i++)
        {
            plan.Currencies.Add((definitions.CurrencyDefModel.GetDefinition(row.Currencies[i], false, true)!.def_id, row.CurrenciesAmounts[i]));
        }

        // A hero named in both columns is added twice here, but once to the CampaignHeroes set.
        foreach (var hero in row.Heroes.Concat(row.HeroesInCampaign))
        {
            plan.Heroes.Add(definitions.HeroDefModel.GetDefinition(hero, false, true)!.def_id);
        }

        foreach (var hero in row.HeroesInCampaign)
        {
            plan.CampaignHeroes.Add(definitions.HeroDefModel.GetDefinition(hero, false, true)!.def_id);
        }

        foreach (var weapon in row.Weapons)
        {
            plan.Weapons.Add(definitions.WeaponsDefModel.GetDefinition(weapon, false, true)!.def_id);
        }

        foreach (var item in row.Items)
        {
            plan.Items.Add(definitions.ItemDefModel.GetDefinition(item, false, true)!.def_id);
        }

        return plan;
    }
}
