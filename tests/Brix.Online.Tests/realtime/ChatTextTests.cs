/*
 * Checks how text written by other players is cleaned and limited before it is shown. ToPlainText
 * drops hidden characters and extra line breaks, and EscapeMarkup does the same and also disarms
 * tags. ChatMessageData cuts its fields when they are set, which also covers records read from the
 * database, as the last test shows with raw JSON.
 */
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Realtime;

public sealed class ChatTextTests
{
    [Theory]
    [InlineData(null, "", "")]
    [InlineData("hello", "hello", "hello")]
    [InlineData("<color=red>big</color> <size=90>x</size>", "<color=red>big</color> <size=90>x</size>", "\u2039color=red>big\u2039/color> \u2039size=90>x\u2039/size>")]
    [InlineData("<link=shop>free gems</link>", "<link=shop>free gems</link>", "\u2039link=shop>free gems\u2039/link>")]
    // Direction overrides could make a message read backwards; control characters have no place in a line.
    [InlineData("abc\u202Egnp.exe\u202C", "abcgnp.exe", "abcgnp.exe")]
    [InlineData("a\u0000b\u0007c\td\r\ne", "abc d\ne", "abc d\ne")]
    [InlineData("1\n2\n3\n4\n5\n6\n7\n8\n9\n10", "1\n2\n3\n4\n5\n6\n7\n8 9 10", "1\n2\n3\n4\n5\n6\n7\n8 9 10")]
    [InlineData("ok \U0001F600", "ok \U0001F600", "ok \U0001F600")]
    public void Text_of_other_players_is_shown_without_their_markup_or_hidden_characters(string? written, string plain, string escaped)
    {
        Assert.Equal(plain, ChatText.ToPlainText(written));
        Assert.Equal(escaped, ChatText.EscapeMarkup(written));
        Assert.Equal(plain, new ChatMessageData { m = written }.PlainText);
    }

    [Fact]
    public void The_record_cuts_overlong_fields_without_splitting_a_character()
    {
        // The emoji takes two UTF-16 units and starts at the last place allowed. A cut at the
        // limit would leave half of it, so the text must end one unit earlier.
        var text = new string('x', ChatMessageData.MaxTextLength - 1) + "\U0001F600tail";
        var message = new ChatMessageData { m = text, uid = new string('u', 1000), d = "" };
        Assert.Equal(ChatMessageData.MaxTextLength - 1, message.m!.Length);
        Assert.Equal(ChatMessageData.MaxUidLength, message.uid!.Length);
        Assert.Equal("", message.d);
        Assert.Equal(ChatMessageData.MaxTextLength, ChatText.ToPlainText(new string('y', 5000)).Length);
    }

    [Fact]
    public async Task A_hostile_record_in_a_room_arrives_bounded()
    {
        var db = new InMemoryRealtimeDatabase();
        var root = new QuillFirebaseRealtimeDB();
        root.Init(db, "test");
        var key = db.NewPushKey();
        // Written as raw JSON, past the limits of the message class, so that the cut has to happen
        // on reading.
        await db.SetRawJsonAsync("test/rooms/r/" + key, "{\"m\":\"" + new string('z', 100_000) + "\",\"uid\":\"u1\",\"d\":null,\"t\":1}");
        await db.SetRawJsonAsync("test/last_messages/r", "\"" + key + "\"");
        using var room = new FirebaseChatRoomService<ChatMessageData>(() => true, "r", root, 20);
        // The bound message is included, so asking from its own key returns the record itself,
        // without a Join.
        var later = await room.GetLaterMessages(key, 0);
        var message = Assert.Single(later);
        Assert.Equal(ChatMessageData.MaxTextLength, message.m!.Length);
        Assert.Equal(("u1", 1L), (message.uid, message.TimestampLong));
    }
}
