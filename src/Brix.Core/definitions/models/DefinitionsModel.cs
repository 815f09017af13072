using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>
/// The game's catalogue of static data: one definition model per sheet of <see cref="DefinitionId"/>,
/// each bound to a JSON or SQLite source and registered in the storage under its sheet id.
/// </summary>
public sealed partial class DefinitionsModel
{
    // Untyped: the generic form over an enumeration is compiled at run time even in a ReadyToRun build.
#pragma warning disable CA2263
    private static readonly string[] SheetIds = Enum.GetNames(typeof(DefinitionId));
#pragma warning restore CA2263

    private readonly DefinitionStorage _definitionStorage;
    private readonly bool _sqlDefinitions;

    /// <summary>Creates and registers every sheet's model; nothing is read yet.</summary>
    public DefinitionsModel(DefinitionStorage definitionStorage, bool sqlDefinitions)
        : this(definitionStorage, sqlDefinitions, false)
    {
        ItemDefModel.Init(StatsDefModel);
        WeaponsDefModel.Init(SkillsDefModel, StatsDefModel);
        HeroDefModel.Init(ConstantDefModel, SkillsDefModel, WeaponsDefModel);
    }

    /// <summary>Every sheet id in value order: the sheets to load.</summary>
    public static string[] DefinitionsToDownloadStatic => (string[])SheetIds.Clone();

    /// <summary>The storage the models are registered in.</summary>
    public DefinitionStorage Storage => _definitionStorage;

    /// <summary>Parses every row of every sheet (before sharing across threads); see <see cref="DefinitionStorage.ParseAll"/>.</summary>
    public void ParseAll() => _definitionStorage.ParseAll();

    /// <summary>At the game's start, before any model loads its state: hands the rewards model to every sheet.</summary>
    public void OnStart(IDefDependency rewardsModel)
    {
        foreach (var model in _definitionStorage.GetModels())
        {
            model.SetDependency(rewardsModel);
        }
    }

    /// <summary>The "GachaChances" rows of one summon machine, in sheet order.</summary>
    public List<GachaChanceDefData> GetGachaChances(string gachaId)
        => GachaChancesDefModel.GetDefinitions().FindAll(r => string.Equals(r.gacha_id, gachaId, StringComparison.Ordinal));

    /// <summary>The "GachaHeroes" rows of one summon machine, in sheet order.</summary>
    public List<GachaHeroDefData> GetGachaHeroes(string gachaId)
        => GachaHeroesDefModel.GetDefinitions().FindAll(r => string.Equals(r.gacha_id, gachaId, StringComparison.Ordinal));

    // The JSON source reads the sheet's text into its container; the SQLite source reads rows from the table.
    private TModel Create<TModel, TTable, TRow>(DefinitionId sheet)
        where TModel : DefModel<TRow>, new()
        where TTable : SheetContainer, DefData<TRow>, new()
        where TRow : Definition, new()
    {
        var model = new TModel();
        IDefModelData data = _sqlDefinitions ? new DefModelDataSQL<TRow>() : new DefModelDataJSON<TTable, TRow>();
        model.SetDefModelData(data, sheet.ToString());
        _definitionStorage.AddModel(model.ModelName, model);
        return model;
    }
}
