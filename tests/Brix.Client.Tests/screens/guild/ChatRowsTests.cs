/*
 * Checks the data and rules behind the chat list without opening a screen. The row tests feed
 * hand-made messages to a ChatScrollWidgetData and read the resulting rows back through GetData,
 * where day separators stand in the same list as messages. The other tests call row heights, room
 * ids, the blank check and the day text directly. The tests share a key counter, while each builds
 * its own row list.
 */
using System.Text.Json.Nodes;
using Brix.Client.Screens.Guild;
using Brix.Client.Screens.Social;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The rows of a chat room: sender groups of at most 30 minutes, day separators in the device's time zone, row heights, room ids.</summary>
public sealed class ChatRowsTests
{
    private static readonly DateTime Noon = new(2026, 5, 4, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Zero-padding to six digits makes string order match the order of creation, so a message made
    /// later also has the later key. The atomic increment keeps keys distinct even if tests run at
    /// the same time.
    /// </summary>
    private static int _key;

    /// <summary>
    /// The time is sent as a JSON number of milliseconds since the Unix epoch. DateTime subtraction
    /// ignores the kind, so the time passed in must already be UTC.
    /// </summary>
    private static ChatMessageData Message(string uid, DateTime at, string text = "hi") => new()
    {
        Key = "k" + Interlocked.Increment(ref _key).ToString("D6", System.Globalization.CultureInfo.InvariantCulture),
        uid = uid,
        m = text,
        t = JsonValue.Create((long)(at - DateTime.UnixEpoch).TotalMilliseconds),
    };

    /// <summary>
    /// The limit counts from the group's first message, not the previous one: at 0, 20, 35 the last
    /// is 15 minutes after its neighbour but 35 after the first, so it gets a header. Exactly 30
    /// minutes still belongs to the group. In ABA the second A starts anew, because another sender
    /// came between.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 20, 35 }, "AAA", new[] { false, true, false })]
    [InlineData(new[] { 0, 1, 2 }, "ABA", new[] { false, false, false })]
    [InlineData(new[] { 0, 29, 30 }, "AAA", new[] { false, true, true })]
    public void Messages_of_one_sender_within_30_minutes_of_the_groups_first_share_its_header(int[] minutes, string senders, bool[] textOnly)
    {
        var rows = new ChatScrollWidgetData(TimeZoneInfo.Utc);
        for (var i = 0; i < minutes.Length; i++)
        {
            rows.AddMessage(Message(senders[i].ToString(), Noon.AddMinutes(minutes[i])));
        }

        var messages = rows.GetData().Where(r => !r.IsDaySeparator).ToList();
        Assert.Equal(textOnly, messages.Select(r => r.IsOnlyText).ToArray());
        Assert.Single(rows.GetData(), r => r.IsDaySeparator);
    }

    [Fact]
    public void Days_are_told_apart_in_the_devices_zone_and_an_older_page_keeps_the_top_row_a_full_row()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Plus3", TimeSpan.FromHours(3), "Plus3", "Plus3");
        var rows = new ChatScrollWidgetData(zone);
        // In UTC+3 this is 23:30 on 4 May and the next message is 00:10 on 5 May, so 40 minutes
        // apart they still need two separators.
        rows.AddMessage(Message("A", new DateTime(2026, 5, 4, 20, 30, 0, DateTimeKind.Utc)));
        rows.AddMessage(Message("A", new DateTime(2026, 5, 4, 21, 10, 0, DateTimeKind.Utc)));
        var data = rows.GetData();
        Assert.Equal([true, false, true, false], data.Select(r => r.IsDaySeparator).ToArray());

        var older = Message("A", new DateTime(2026, 5, 4, 20, 25, 0, DateTimeKind.Utc));
        // This key sorts before the "k" keys, as an older page's keys would. The time is 23:25 in
        // the zone, so the row belongs under the existing first separator, at index 1.
        older.Key = "a0";
        var row = rows.AddMessage(older);
        // The list was fetched before the older message was added, so finding the row in it shows
        // that GetData hands out the live list.
        Assert.Same(row, data[1]);
        Assert.False(row.IsOnlyText);
        // Adding a key that is already there returns its existing row instead of making a second
        // one.
        Assert.Same(row, rows.AddMessage(older));
        Assert.Equal("a0", rows.FirstMessage!.Key);
    }

    [Theory]
    [InlineData(true, false, 30, 100)]
    [InlineData(false, true, 30, 46)]
    [InlineData(false, false, 30, 140)]
    [InlineData(false, false, 100, 175)]
    public void Row_heights(bool separator, bool textOnly, float fontHeight, float height)
    {
        var row = new ChatScrollWidgetMessageData { FontHeight = fontHeight, IsDaySeparator = separator, IsOnlyText = textOnly };
        Assert.Equal(height, row.GetTotalHeight());
    }

    [Fact]
    public void A_deletion_in_an_update_makes_the_row_undeletable_and_takes_the_text_it_carries()
    {
        var rows = new ChatScrollWidgetData(TimeZoneInfo.Utc);
        var message = Message("A", Noon, "secret");
        var row = rows.AddMessage(message);
        row.CanDelete = true;
        // A deletion comes as a message with the same key, an empty text and the deleter's uid in
        // d. The row is found by key alone, so no sender or time is needed here.
        var deleted = new ChatMessageData { Key = message.Key, m = "", d = "B" };
        Assert.Same(row, rows.UpdateMessage(deleted));
        Assert.False(row.CanDelete);
        Assert.Equal(("", "B"), (row.Message, row.DeletedByUid));
        // An update for a key without a row yields null.
        Assert.Null(rows.UpdateMessage(new ChatMessageData { Key = "unknown" }));
    }

    [Theory]
    [InlineData(ChatsPresentationModel.ChatTypeEnum.GuildGeneral, "general_guild_42")]
    [InlineData(ChatsPresentationModel.ChatTypeEnum.GuildOfficials, "official_guild_42")]
    public void Room_ids_name_the_guild(ChatsPresentationModel.ChatTypeEnum type, string id) =>
        Assert.Equal(id, GuildBehaviour.GetChatRoomId(42, type));

    [Fact]
    public void A_room_of_no_guild_kind_has_no_id() =>
        Assert.Equal("chatType", Assert.Throws<ArgumentOutOfRangeException>(() => GuildBehaviour.GetChatRoomId(42, ChatsPresentationModel.ChatTypeEnum.Default)).ParamName);

    [Theory]
    [InlineData("hello", true)]
    [InlineData("   \n\t ", false)]
    [InlineData("", false)]
    public void Only_text_with_more_than_blanks_is_sent(string text, bool sendable) => Assert.Equal(sendable, ChatRoom.IsSendable(text));

    [Theory]
    [InlineData(2026, 5, 4, "Today")]
    [InlineData(2026, 5, 3, "Yesterday")]
    [InlineData(2026, 5, 2, "02.05.2026")]
    [InlineData(2025, 12, 31, "31.12.2025")]
    public void Day_separators_say_today_yesterday_or_the_date(int year, int month, int day, string text)
    {
        // For the 2025 case today is 1 January 2026. 31 December is then the day before, yet the
        // date is expected: "Yesterday" is not used across the turn of the year.
        var today = year == 2025 ? new DateTime(2026, 1, 1) : new DateTime(2026, 5, 4, 9, 0, 0);
        var codes = new Dictionary<string, string> { ["GLD153"] = "Today", ["GLD154"] = "Yesterday" };
        // The message is at 23:00 and today at 09:00, so 3 May is only ten hours back and must
        // still read as yesterday: calendar days count, not elapsed hours. A text code outside the
        // dictionary would throw and fail the test.
        Assert.Equal(text, GuildChatMessageDaySeparatorBehaviour.DayText(new DateTime(year, month, day, 23, 0, 0), today, (c, _) => codes[c]));
    }
}
