/*
 * Checks that the container classes marked with SheetContainerAttribute fit the models
 * DefinitionsModel registers, and that JSON loading really goes through them. The first test
 * compares types alone, by reflection. The second loads the shipped sheets and compares list
 * references, so a copied list fails. The last two drive a single JSON source with small texts, to
 * show a refused sheet name and a replaced container.
 */
using System.Reflection;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

public sealed class SheetContainerTests
{
    /// <summary>
    /// Scans only the assembly that declares DefinitionsModel, so a container class placed in
    /// another assembly is missed and its sheet fails the comparison of names.
    /// </summary>
    private static readonly Type[] Containers = typeof(DefinitionsModel).Assembly.GetTypes()
        .Where(t => t.GetCustomAttribute<SheetContainerAttribute>() != null)
        .ToArray();

    [Fact]
    public void Every_sheet_has_one_container_whose_list_member_is_named_as_the_sheet_and_holds_its_row_type()
    {
        var storage = new DefinitionStorage();
        // Constructing the model is what registers the sheets' models in the storage; the instance
        // itself is not needed, but without this line GetModel below has nothing to find.
        _ = new DefinitionsModel(storage, false);
        var wrong = new List<string>();
        foreach (var type in Containers)
        {
            var member = type.GetCustomAttribute<SheetContainerAttribute>()!.Member;
            var container = (ISheetContainer)Activator.CreateInstance(type)!;
            var rowType = storage.GetModel(member).GetDefDataType();
            var list = type.GetProperty(member, BindingFlags.Public | BindingFlags.Instance);
            var data = typeof(DefData<>).MakeGenericType(rowType);
            // The order matters: when no property bears the sheet's name, list is null, its type
            // differs from List of the row type, and the condition is already true before
            // list.SetMethod is touched.
            if (container.Member != member || list?.PropertyType != typeof(List<>).MakeGenericType(rowType) || list.SetMethod == null || !data.IsAssignableFrom(type))
            {
                wrong.Add(type.Name);
            }
        }

        Assert.Empty(wrong);
        // Sorting both sides and comparing them whole catches a sheet without a container, a
        // container without a sheet, and two containers claiming the same sheet.
        Assert.Equal(DefinitionsModel.DefinitionsToDownloadStatic.Order(),
            Containers.Select(t => t.GetCustomAttribute<SheetContainerAttribute>()!.Member).Order());
    }

    [Fact]
    public void Shipped_sheets_are_read_into_their_containers_and_the_models_hand_out_the_containers_lists()
    {
        var definitions = DataFolders.Shipped();
        var wrong = new List<string>();
        foreach (var model in definitions.Storage.GetModels())
        {
            // Models are known here only by their untyped base, so Source is fetched by
            // reflection. Constants merely closes the generic type for nameof and has no bearing
            // on which model is read.
            var source = model.GetType().GetProperty(nameof(DefModel<Constants>.Source))!.GetValue(model);
            var container = ((IDefModelDataJSON)source!).Container;
            // A source that fell back to the generic SheetRows container counts as wrong, even if
            // its rows loaded: each shipped sheet must have a container class of its own.
            if (container == null || container.Member != model.ModelName || container.GetType() == typeof(SheetRows<>).MakeGenericType(model.GetDefDataType()))
            {
                wrong.Add(model.ModelName + ": container " + container?.GetType().Name);
                continue;
            }

            var data = container.GetType().GetProperty(nameof(DefData<Constants>.Data))!.GetValue(container);
            var member = container.GetType().GetProperty(container.Member!)!.GetValue(container);
            // Through the base model: a custom model may hide GetDefinitions behind a list of its own (the tower's floors).
            var rows = typeof(DefModel<>).MakeGenericType(model.GetDefDataType())
                .GetMethod(nameof(DefModel<Constants>.GetDefinitions), Type.EmptyTypes)!.Invoke(model, null);
            // Data, the named property and the model's definitions must be one and the same list
            // object, while Rows need only hold equal rows in the same order.
            var read = ((SheetContainer)container).Rows!;
            if (!ReferenceEquals(data, member) || !ReferenceEquals(data, rows) || ((System.Collections.IList)data!).Count != read.Count
                || !read.SequenceEqual(((System.Collections.IEnumerable)data).Cast<Definition>()))
            {
                wrong.Add(model.ModelName + ": rows not the container's list");
            }
        }

        Assert.Empty(wrong);
        Assert.Same(definitions.HeroDefModel.GetDefinitions(), ((DefModelDataJSON<HeroesDefData, HeroDefData>)definitions.HeroDefModel.Source!).Table!.Heroes);
        Assert.NotEmpty(definitions.HeroDefModel.GetDefinitions());
    }

    [Theory]
    [InlineData("Heroes", true)]
    [InlineData("Items", false)]
    [InlineData("HeroesX", false)]
    public void A_container_reads_only_the_sheet_its_member_names(string sheetId, bool reads)
    {
        var model = new DefModel<HeroDefData>();
        model.SetDefModelData(new DefModelDataJSON<HeroesDefData, HeroDefData>(), sheetId);
        // The text is always keyed by the id the model was given, so for Items the sheet and the
        // model agree and only the container's own name, Heroes, is left to cause the refusal.
        var text = "{\"" + sheetId + "\":[{\"id\":\"h1\",\"def_id\":7}]}";

        if (reads)
        {
            model.LoadFromData(text, null);
            Assert.Equal("h1", Assert.Single(model.GetDefinitions()).id);
            Assert.Equal(7, model.GetDefinition("h1", false, true)!.def_id);
            return;
        }

        var e = Assert.Throws<InvalidOperationException>(() => model.LoadFromData(text, null));
        Assert.Contains("[" + sheetId + "]", e.Message, StringComparison.Ordinal);
        Assert.Contains("HeroesDefData, whose rows are named \"Heroes\"", e.Message, StringComparison.Ordinal);
        // A refused load must leave nothing half-filled behind: there is no table, and asking for
        // rows throws instead of returning an empty list.
        Assert.Throws<InvalidOperationException>(() => model.GetDefinitions());
        Assert.Null(((DefModelDataJSON<HeroesDefData, HeroDefData>)model.Source!).Table);
    }

    [Fact]
    public void Rows_set_from_outside_go_into_the_container_and_a_reload_replaces_it()
    {
        var source = new DefModelDataJSON<FightLoopsDefData, FightLoopDefData>();
        source.Init("FightLoops");
        var rows = new List<FightLoopDefData> { new() { id = "Campaign", def_id = 1 } };

        source.SetRows(rows);
        var first = source.Table!;
        // The caller's list is adopted, not copied, so later changes to rows would show through
        // the container too.
        Assert.Same(rows, first.FightLoops);
        Assert.Same(rows, source.GetDefinitions());
        Assert.Same(rows, first.Rows);

        source.LoadFromJson("""{"FightLoops":[{"id":"Dungeon","def_id":2},{"id":"Tower","def_id":3}]}""");
        // The reload builds a new container instead of refilling the old one, so code still
        // holding the first table keeps the rows it had.
        Assert.NotSame(first, source.Table);
        Assert.Same(rows, first.FightLoops);
        Assert.Equal(["Dungeon", "Tower"], source.Table!.Rows!.Select(r => r.KeyString));
        Assert.Same(source.Table.FightLoops, source.GetDefinitions());
        Assert.Equal(["Dungeon", "Tower"], source.Table.FightLoops.Select(r => r.id));
        Assert.Equal(3, source.GetMaxDefinition().def_id);
    }
}
