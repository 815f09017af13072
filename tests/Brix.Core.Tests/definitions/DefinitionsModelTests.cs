/*
 * Checks the definitions catalogue as a whole rather than the contents of single sheets.
 * Constructing a DefinitionsModel registers its models in the DefinitionStorage passed to it, so
 * the tests build that pair and read the models back from the storage. They cover the static sheet
 * list, the references between columns, and the dependency that OnStart hands to rows.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

public sealed class DefinitionsModelTests
{
    [Fact]
    public void Every_sheet_is_listed_in_value_order()
    {
        var ids = DefinitionsModel.DefinitionsToDownloadStatic;

        Assert.Equal(113, ids.Length);
        Assert.Equal("Currencies", ids[0]);
        Assert.Equal("ExpeditionStages", ids[^1]);
        Assert.Equal(ids.Length, ids.Distinct().Count());
    }

    [Fact]
    public void Every_sheet_gets_a_model_registered_in_registration_order()
    {
        var storage = new DefinitionStorage();
        _ = new DefinitionsModel(storage, false);

        var names = storage.GetModels().ConvertAll(m => m.ModelName);

        Assert.Equal(113, names.Count);
        // The static list opens with Currencies but registration opens with Start, so both sides
        // are sorted and only the sets of names are compared.
        Assert.Equal(DefinitionsModel.DefinitionsToDownloadStatic.Order(), names.Order());
        Assert.Equal(["Start", "Tutorials", "IntroFight"], names.Take(3));
        Assert.Equal("FightLoops", names[^1]);
    }

    [Fact]
    public void Every_reference_names_a_sheet_with_a_key_of_the_column_kind()
    {
        var storage = new DefinitionStorage();
        _ = new DefinitionsModel(storage, false);
        var wrong = new List<string>();
        foreach (var model in storage.GetModels())
        {
            foreach (var column in RowLayout.Of(model.GetDefDataType()).Columns.Where(c => c.Reference != null))
            {
                var target = RowLayout.Of(storage.GetModel(column.Reference!.Sheet.ToString()).GetDefDataType());
                // An Int column needs a target with an integer key and a Text column one with a
                // string key; a reference on a column of another kind is wrong even if the target
                // has a string key.
                var key = column.Kind == ColumnKind.Int ? target.IntKey : target.StringKey;
                if (key == null || (column.Kind != ColumnKind.Int && column.Kind != ColumnKind.Text))
                {
                    wrong.Add(model.ModelName + "." + column.Name);
                }
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void The_dependency_reaches_rows_that_ask_for_it()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        foreach (var id in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            storage.LoadFromJson(id, "{\"" + id + "\":[]}");
        }

        // Campaign is loaded a second time, now with the one row that GetDefinition(1) looks up.
        storage.LoadFromJson("Campaign", """{"Campaign":[{"def_id":1}]}""");
        var dependency = new FakeDependency();

        definitions.OnStart(dependency);
        var stage = definitions.CampaignDefModel.GetDefinition(1)!;

        Assert.Same(dependency, stage.Dependency);
    }

    private sealed class FakeDependency : IDefDependency
    {
    }
}
