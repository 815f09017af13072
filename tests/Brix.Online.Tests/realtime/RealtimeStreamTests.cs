using System.Text.Json.Nodes;
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Realtime;

public sealed class RealtimeStreamTests
{
    [Theory]
    // A first put of the whole location: every child is new.
    [InlineData("put", "{\"path\":\"/\",\"data\":{\"b\":{\"m\":1},\"a\":{\"m\":2}}}", "a+ b+", "{\"a\":{\"m\":2},\"b\":{\"m\":1}}")]
    // A put below a child changes that child; equal content is no change.
    [InlineData("put", "{\"path\":\"/a/m\",\"data\":3}", "a~", "{\"a\":{\"m\":3},\"b\":{\"m\":1}}")]
    [InlineData("put", "{\"path\":\"/b\",\"data\":{\"m\":1}}", "b=", "{\"a\":{\"m\":2},\"b\":{\"m\":1}}")]
    // A patch merges several children at once, adding and removing.
    [InlineData("patch", "{\"path\":\"/\",\"data\":{\"c\":{\"m\":4},\"a\":null}}", "a- c+", "{\"b\":{\"m\":1},\"c\":{\"m\":4}}")]
    // Removing the last key below a child removes the child.
    [InlineData("put", "{\"path\":\"/b/m\",\"data\":null}", "b-", "{\"a\":{\"m\":2}}")]
    // A whole new value after a reconnect: the difference to the copy, not everything again.
    [InlineData("put", "{\"path\":\"/\",\"data\":{\"a\":{\"m\":2},\"b\":{\"m\":9},\"d\":{\"m\":5}}}", "a= b~ d+", "{\"a\":{\"m\":2},\"b\":{\"m\":9},\"d\":{\"m\":5}}")]
    [InlineData("put", "{\"path\":\"/\",\"data\":null}", "a- b-", null)]
    public void The_copy_tells_added_changed_and_removed_children(string name, string data, string expected, string? value)
    {
        // Every case but the first starts from a copy holding a and b.
        var mirror = new StreamMirror();
        if (expected != "a+ b+")
        {
            mirror.Apply("put", "{\"path\":\"/\",\"data\":{\"a\":{\"m\":2},\"b\":{\"m\":1}}}");
        }

        var changes = mirror.Apply(name, data);
        Assert.Equal(expected, string.Join(' ', changes.Select(Describe)));
        Assert.True(JsonNode.DeepEquals(value == null ? null : JsonNode.Parse(value), mirror.ValueJson == null ? null : JsonNode.Parse(mirror.ValueJson)));
    }

    [Theory]
    [InlineData("put", "not json")]
    [InlineData("put", "{\"data\":1}")]
    [InlineData("patch", "{\"path\":\"/\",\"data\":5}")]
    public void An_event_of_another_shape_is_refused(string name, string data) =>
        Assert.Throws<InvalidDataException>(() => new StreamMirror().Apply(name, data));

    [Fact]
    public async Task Events_are_read_by_name_with_their_data_lines_and_comments_are_skipped()
    {
        const string text = ": hello\nevent: put\ndata: {\"path\":\"/\",\ndata: \"data\":1}\n\nevent: keep-alive\ndata: null\n\nevent:cancel\n\n";
        var reader = new ServerSentEventReader(new StringReader(text));
        var read = new List<ServerSentEvent>();
        while (await reader.ReadAsync(CancellationToken.None) is { } e)
        {
            read.Add(e);
        }

        Assert.Equal(
            [new ServerSentEvent("put", "{\"path\":\"/\",\n\"data\":1}"), new ServerSentEvent("keep-alive", "null"), new ServerSentEvent("cancel", "")],
            read);
    }

    [Theory]
    [InlineData("test/rooms/a.b")]
    [InlineData("test/rooms/a$b")]
    [InlineData("test/rooms/a#b")]
    [InlineData("test/rooms/[x]")]
    [InlineData("test/rooms/a?auth=x")]
    [InlineData("test/rooms/line\nbreak")]
    [InlineData("//")]
    public void Paths_with_keys_the_database_forbids_never_become_addresses(string path) =>
        Assert.Throws<ArgumentException>(() => RealtimePaths.Address(new Uri("https://db.example/"), path));

    [Fact]
    public void Keys_are_escaped_into_the_address() =>
        Assert.Equal("https://db.example/test/rooms/a%20b/-N1_x.json", RealtimePaths.Address(new Uri("https://db.example/"), "test/rooms/a b/-N1_x"));

    private static string Describe(ChildChange c) =>
        c.Key + (c.IsAdded ? "+" : c.IsChanged ? "~" : c.After == null ? "-" : "=");
}
