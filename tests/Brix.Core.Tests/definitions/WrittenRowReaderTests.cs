/*
 * Compares two ways of turning sheet bytes into rows: the readers written for the sheet containers
 * and the general reader. Load and Outcome force one or the other through a per-thread switch on
 * PlainSheetReader, run a load, and reset the switch in a finally block. Container then digs the
 * loaded rows out of a model, and RowFields compares them down to private fields.
 * PlainSheetReader.TryRead is also called directly, because a normal load falls back to the
 * general reader and so does not reveal which reader did the work.
 */
using System.Reflection;
using System.Text;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

/// <summary>
/// The row readers the build writes into the sheet containers load every value exactly as the general reader does,
/// and leave to it every text they do not take, so a stored or downloaded sheet of another shape still loads or
/// is refused with the general reader's message.
/// </summary>
public sealed class WrittenRowReaderTests
{
    [Fact]
    public void Every_shipped_sheet_loads_through_its_written_reader_into_the_same_rows_as_the_general_reader_gives()
    {
        var general = Load(written: false);
        var written = Load(written: true);

        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            var container = Container(written.Storage.GetModel(id));
            Assert.True(container.ReadsRows, id + " has no written reader");
            var utf8 = File.ReadAllBytes(Path.Combine(DataFolders.Definitions, id + ".json"));
            // A new container of the same type takes the direct read, so the rows already loaded
            // into the model's own container stay untouched for the comparison below.
            var fresh = (SheetContainer)Activator.CreateInstance(container.GetType())!;
            // Without this check the test could pass with a written reader that refuses the sheet,
            // since the fallback would still give equal rows.
            Assert.True(PlainSheetReader.TryRead(fresh, id, utf8) != null, id + " is left to the general reader");

            RowFields.AssertSame(Container(general.Storage.GetModel(id)).Rows!, container.Rows!, id);
        }

        Assert.Equal(general.WeaponsDefModel.GetDefinition("w_hero_knight")!.def_id, written.WeaponsDefModel.GetDefinition("w_hero_knight")!.def_id);
        Assert.Equal(general.HeroDefModel.GetMaxDefinition().KeyInt, written.HeroDefModel.GetMaxDefinition().KeyInt);
        // Looking up the last row by its def_id must return the very object in the list, not an
        // equal copy.
        Assert.Same(written.WeaponsDefModel.GetDefinition(written.WeaponsDefModel.GetDefinitions()[^1].def_id),
            written.WeaponsDefModel.GetDefinitions()[^1]);
    }

    /// <summary>
    /// False means the written reader leaves the text alone, not that the load must fail. Number
    /// cases sit at the edges: 2147483648 is one above the int maximum, 1e39 lies beyond the float
    /// range while 3.4028234e38 fits, and -0.0 must keep its sign. A property name spelled with an
    /// escape, a repeated column, a null, a trailing comma or text after the end are all left to
    /// the general reader.
    /// </summary>
    [Theory]
    [InlineData("""{"Weapons":[{"id_weapon":"w","def_id":3,"range":-9223372036854775808,"upgrade_cost_coef":3.4028234e38,"stat_1_value":0.30000000000000004,"stat_1_value_is_percentage":true}]}""", true)]
    [InlineData("""{"Weapons":[{"def_id":1,"id_weapon":"a","hit_chance":-0.0},{"hit_chance":1E-3,"id_weapon":"b","def_id":2}]}""", true)]
    [InlineData(" \r\n\t{ \"Weapons\" : [ { \"def_id\" : -0 , \"stat_2_value_is_percentage\" : false } , { } ] } \n", true)]
    [InlineData("""{"Weapons":[]}""", true)]
    [InlineData("""{"Weapons":[{"name":"Knight\u0027s \"best\" \\ \/ \n sword","id_weapon":"Zoë ☃ 😀 \ud83d\ude00"}]}""", true)]
    [InlineData("""{"Weapons":[{"def_id":1,"id_weapon":"x"},{"def_id":1,"id_weapon":"x"}]}""", true)]
    [InlineData("""{"Weapons":[{"def_\u0069d":7}]}""", false)]
    [InlineData("""{"Weapons":[{"def_id":1,"colour":"red"}]}""", false)]
    [InlineData("""{"Weapons":[{"def_id":1,"def_id":2}]}""", false)]
    [InlineData("""{"Weapons":[{"def_id":"1"}]}""", false)]
    [InlineData("""{"Weapons":[{"def_id":2147483648}]}""", false)]
    [InlineData("""{"Weapons":[{"range":1e3}]}""", false)]
    [InlineData("""{"Weapons":[{"upgrade_cost_coef":1e39}]}""", false)]
    [InlineData("""{"Weapons":[{"stat_1_value_is_percentage":1}]}""", false)]
    [InlineData("""{"Weapons":[{"name":null}]}""", false)]
    [InlineData("""{"Weapons":[{"name":"lone \udc00"}]}""", false)]
    [InlineData("""{"Weapons":[{"def_id":1},]}""", false)]
    [InlineData("""{"Weapons":[{"def_id":1}]} x""", false)]
    [InlineData("""{"Heroes":[{"def_id":1}]}""", false)]
    [InlineData("""{"Weapons":[{"def_id":1}]}/**/""", false)]
    public void A_text_is_taken_by_the_written_reader_only_when_it_loads_exactly_as_the_general_reader_loads_it(string json, bool taken)
    {
        var utf8 = Encoding.UTF8.GetBytes(json);

        // Asks the written reader alone whether it takes the text. The two full loads below then
        // check that the result is the same either way, error message included.
        Assert.Equal(taken, PlainSheetReader.TryRead(new WeaponsDefData(), "Weapons", utf8) != null);
        var general = Outcome(json, written: false);
        var written = Outcome(json, written: true);
        Assert.Equal(general.Error, written.Error);
        if (general.Rows != null)
        {
            RowFields.AssertSame(general.Rows, written.Rows!, "Weapons");
        }
    }

    /// <summary>
    /// Loads the shipped sheets with the written readers forced on or off. Passing null in the
    /// finally block clears the choice, so other tests that later run on this thread are not
    /// affected.
    /// </summary>
    private static DefinitionsModel Load(bool written)
    {
        var storage = new DefinitionStorage();
        var model = new DefinitionsModel(storage, false);
        PlainSheetReader.TakeWrittenReadersOnThisThread(written);
        try
        {
            // One by one on this thread, so the choice holds for every sheet.
            foreach (var id in Enum.GetNames<DefinitionId>())
            {
                // Goes to the model directly and not through the storage's bulk load, which may
                // use other threads where the switch has not been set.
                storage.GetModel(id).LoadFromJson(SheetText.OfBytes(id, File.ReadAllBytes(Path.Combine(DataFolders.Definitions, id + ".json"))));
            }
        }
        finally
        {
            PlainSheetReader.TakeWrittenReadersOnThisThread(null);
        }

        return model;
    }

    /// <summary>
    /// Loads one Weapons text with the chosen reader and returns either the rows or the message of
    /// the InvalidDataException. Other exceptions pass through, but the thread's switch is still
    /// cleared.
    /// </summary>
    private static (IReadOnlyList<Definition>? Rows, string? Error) Outcome(string json, bool written)
    {
        var model = new DefModel<WeaponDefData>();
        model.SetDefModelData(new DefModelDataJSON<WeaponsDefData, WeaponDefData>(), "Weapons");
        PlainSheetReader.TakeWrittenReadersOnThisThread(written);
        try
        {
            model.LoadFromData(json, null);
            return (Container(model).Rows, null);
        }
        catch (InvalidDataException e)
        {
            return (null, e.Message);
        }
        finally
        {
            PlainSheetReader.TakeWrittenReadersOnThisThread(null);
        }
    }

    /// <summary>
    /// Source is fetched by name through reflection because the model arrives here as the plain
    /// interface. The name is not checked by the compiler: renaming the property, or making it
    /// non-public, breaks this at run time. The container must already be filled, so call it after
    /// a load.
    /// </summary>
    private static SheetContainer Container(IDefModel model)
    {
        var source = (IDefModelDataJSON)model.GetType().GetProperty("Source")!.GetValue(model)!;
        return (SheetContainer)source.Container!;
    }
}

/// <summary>Compares rows field by field, private and inherited ones and column groups' included, numbers by their bits.</summary>
internal static class RowFields
{
    public static void AssertSame(IReadOnlyList<Definition> expected, IReadOnlyList<Definition> actual, string sheet)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Same(expected[i], actual[i], $"{sheet} row {i}");
        }
    }

    /// <summary>
    /// Compares two objects field by field, starting at their exact type. Nested objects and list
    /// items raise the depth, and the limit of 8 turns a cyclic object graph into a failed assert
    /// instead of a stack overflow.
    /// </summary>
    private static void Same(object expected, object actual, string where, int depth = 0)
    {
        Assert.Equal(expected.GetType(), actual.GetType());
        Assert.True(depth < 8, where + ": nested too deep to compare");
        // GetFields on a derived type does not return the private fields of its base types. The
        // loop therefore climbs the chain and asks each type for its declared fields, which also
        // keeps inherited ones from being compared twice.
        for (var type = expected.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                Value(field.GetValue(expected), field.GetValue(actual), where + " field " + field.Name, depth);
            }
        }
    }

    /// <summary>
    /// Picks the comparison by the runtime type of the expected value. The order of cases matters:
    /// a string is also an enumerable, so it must be matched before the general enumerable case.
    /// </summary>
    private static void Value(object? want, object? got, string at, int depth)
    {
        switch (want)
        {
            case null:
                Assert.True(got == null, $"{at}: null read as {got}");
                break;
            // Equality on floats treats 0.0 and -0.0 as the same and NaN as different from itself.
            // Comparing the bits separates the zeros and accepts an identical NaN.
            case float f:
                Assert.True(BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)got!), $"{at}: {f} read as {got}");
                break;
            case double d:
                Assert.True(BitConverter.DoubleToInt64Bits(d) == BitConverter.DoubleToInt64Bits((double)got!), $"{at}: {d} read as {got}");
                break;
            case string s:
                Assert.True(string.Equals(s, got as string, StringComparison.Ordinal), $"{at}: \"{s}\" read as \"{got}\"");
                break;
            case System.Collections.IEnumerable items:
                Assert.NotNull(got);
                var wanted = items.Cast<object?>().ToList();
                var gotten = ((System.Collections.IEnumerable)got!).Cast<object?>().ToList();
                // The counts are checked before the loop, so indexing the second list cannot run
                // past its end.
                Assert.True(wanted.Count == gotten.Count, $"{at}: {wanted.Count} items read as {gotten.Count}");
                for (var i = 0; i < wanted.Count; i++)
                {
                    Value(wanted[i], gotten[i], at + "[" + i + "]", depth + 1);
                }

                break;
            case Enum or bool or char or int or long or short or byte or uint or ulong or decimal:
                // Equals on boxed values also compares the type, so an int 1 does not pass for a
                // long 1.
                Assert.True(want.Equals(got), $"{at}: {want} read as {got}");
                break;
            // Anything else, such as a column group, is treated as an object with fields and goes
            // back through Same one level deeper.
            default:
                Assert.NotNull(got);
                Same(want, got!, at, depth + 1);
                break;
        }
    }
}
