/*
 * Compares ListRemoval.RemoveSame with List.Remove on equal lists: same return value and same
 * remaining order. A second test shows where the two part, since RemoveSame goes by reference and
 * not by equality.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class ListRemovalTests
{
    // Entries by letter; the same letter is the same object, so "abca" holds one object twice.
    [Theory]
    [InlineData("abcd", 'a')]
    [InlineData("abcd", 'd')]
    [InlineData("abcd", 'c')]
    [InlineData("abca", 'a')]
    [InlineData("abcb", 'b')]
    [InlineData("a", 'a')]
    [InlineData("abc", 'z')]
    [InlineData("", 'a')]
    public void Removes_the_first_entry_of_that_object_as_the_list_does(string entries, char removed)
    {
        var objects = new Dictionary<char, object>();
        // Makes an object the first time a letter is asked for. 'z' therefore gets one that is in
        // neither list, and both removals return false.
        object Of(char c) => objects.TryGetValue(c, out var o) ? o : objects[c] = new object();
        var expected = entries.Select(Of).ToList();
        var list = entries.Select(Of).ToList();

        var found = ListRemoval.RemoveSame(list, Of(removed));

        // A plain object equals only itself, so List.Remove is a valid reference here; "abca"
        // without 'a' leaves b, c, a.
        Assert.Equal(expected.Remove(Of(removed)), found);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void An_equal_but_other_object_stays()
    {
        // Built at run time because equal literals would be one interned object.
        var first = new string('x', 3);
        var other = new string('x', 3);
        var list = new List<string> { first, "y" };

        Assert.False(ListRemoval.RemoveSame(list, other));
        Assert.Same(first, list[0]);
        Assert.Equal(2, list.Count);
    }
}
