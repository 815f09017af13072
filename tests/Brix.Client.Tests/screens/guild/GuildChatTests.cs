/*
 * Exercises the guild chat popup over the backend's realtime database, from the player's typing to
 * what another client receives. AttachChat gives the city a chat model and must run before the
 * guild location is opened, as each test does. PumpUntil then drives both the city and the second
 * client's room until something has arrived. The tests cover live messages and deletion, the font
 * change for Japanese input, and a database that cannot be reached. Each closes the popup before
 * disposing the chat model, and the database goes last.
 */
using System.Text.Json;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend;
using Brix.LocalBackend.World;
using QuillMoor.Game;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The guild chat against the local backend's chat database over loopback, with a second client in the same room.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildChatTests
{
    /// <summary>
    /// The expected room ids in the tests contain this number, as in "general_guild_92", so the two
    /// have to change together.
    /// </summary>
    private const int GuildId = 92;
    private const int Friend = 104;

    /// <summary>
    /// Builds the player's chat model on its own database connection; without a URL it uses the
    /// backend's. The caller owns both returned objects: the database through a using declaration,
    /// the model through Dispose at the end of the test.
    /// </summary>
    private static (ChatsPresentationModel Chats, RestRealtimeDatabase Database) AttachChat(GuildTestbed bed, string? databaseUrl = null)
    {
        var database = new RestRealtimeDatabase(new Uri(databaseUrl ?? bed.Backend.RealtimeDatabaseUrl), new RealtimeCredentials());
        var root = new QuillFirebaseRealtimeDB();
        // This name is the root path that the seeded profile and the second client use too. With
        // another one the clients would not see each other's messages.
        root.Init(database, "test");
        var chats = new ChatsPresentationModel(new ChatServices
        {
            Root = root,
            IsCurrent = () => true,
            Uid = () => LocalGameBackend.RealtimeUid(GuildTestbed.PlayerId),
            MyUserInfo = () => new UserInfo { n = "Tester", a = 1 },
        }, bed.City.Context.EventAggregator);
        ChatsPresentationModel.Attach(bed.City.Context, chats);
        return (chats, database);
    }

    /// <summary>
    /// Each round moves the city by 0.05 game seconds and ticks the other room by hand, as that
    /// room is not part of the city. The condition is checked after both have moved, and the
    /// description ends up in the failure message.
    /// </summary>
    private static void PumpUntil(GuildTestbed bed, ChatRoom other, Func<bool> condition, string what)
    {
        // Bounded by real time, not by frames: on a loaded machine the chat's stream delivers late.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < Brix.Client.Tests.App.ShellHarness.Patience)
        {
            bed.City.Seconds(0.05f);
            other.Tick();
            if (condition())
            {
                return;
            }

            // Game time passes at once, so a real pause is needed to let the network deliver
            // between rounds.
            Thread.Sleep(10);
        }

        Assert.Fail("never reached: " + what);
    }

    [Fact]
    public async Task Two_players_chat_live_in_the_general_room_and_a_blank_message_is_never_sent()
    {
        using var bed = await GuildTestbed.StartAsync();
        // Both clients connect with default credentials, so the backend is told not to require
        // authentication.
        bed.Backend.Realtime.RequireAuth = false;
        // The player is the guild's leader, which is why the other player's row can be deleted
        // further down.
        bed.Backend.World.AddGuild(new LocalGuild(GuildId, "Chat Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, Friend]));
        // The friend's profile is written before any message, since the popup takes the name shown
        // beside the message from it.
        await bed.Backend.Realtime.WriteAsync("test/user_info/" + LocalGameBackend.RealtimeUid(Friend), JsonSerializer.Serialize(new UserInfo { n = "Orla", a = 3 }));
        var (chats, database) = AttachChat(bed);
        using var mine = database;
        using var theirs = new RestRealtimeDatabase(new Uri(bed.Backend.RealtimeDatabaseUrl), new RealtimeCredentials());
        var otherRoot = new QuillFirebaseRealtimeDB();
        otherRoot.Init(theirs, "test");
        using var other = new ChatRoom(() => true, ChatsPresentationModel.ChatTypeEnum.GuildGeneral, "general_guild_92", otherRoot, 20) { Uid = LocalGameBackend.RealtimeUid(Friend) };
        // Collects everything the second client is given. A message that is later deleted appears
        // more than once under the same key, first with its text and then as a deletion.
        var heard = new List<ChatMessageData>();
        other.Join(_ => { }, heard.AddRange);

        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        var loop = bed.City.Find("GuildCanvas").GetComponent<GuildBehaviour>()!;
        Assert.Equal(["general_guild_92", "official_guild_92"], loop.ChatRoomIds);
        Assert.True(loop.GuildChatButton!.ActiveSelf);
        bed.City.Click(loop.GuildChatButton);
        bed.City.Seconds(1);
        var popup = bed.Popup<GuildChatBehaviour>(Popup.GuildChat);
        Assert.True(popup.IsActive);
        // The player is in both the general and the officials' room, and the popup has to open on
        // the general one for the friend's message to show.
        Assert.Equal("general_guild_92", popup.ActiveRoom!.Id);

        other.SendMessage(new ChatMessageData { m = "Hello from Orla", d = "" });
        PumpUntil(bed, other, () => popup.ActiveRoom.ChatScrollWidgetData.GetData().Any(r => r.Message == "Hello from Orla"), "the other player's message in the popup");
        var row = popup.ActiveRoom.ChatScrollWidgetData.GetData().Single(r => r.Message == "Hello from Orla");
        Assert.True(row.CanDelete);
        PumpUntil(bed, other, () => popup.Owner.FindDeep("LeftName")?.GetComponent<Brix.Engine.Ui.Label>()?.Text == "Orla", "the sender's name from the chat profile");

        popup.InputField!.Text = "  \n ";
        bed.City.Click(popup.Owner.FindDeep("SendButton")!);
        // A refused blank text stays in the field, whereas a sent one clears it, as the next click
        // shows.
        Assert.Equal("  \n ", popup.InputField.Text);
        bed.City.Seconds(1);
        popup.InputField.Text = "Hi Orla";
        bed.City.Click(popup.Owner.FindDeep("SendButton")!);
        Assert.Equal("", popup.InputField.Text);
        PumpUntil(bed, other, () => heard.Any(m => m.m == "Hi Orla"), "the player's message at the other client");
        // The message was typed without naming a sender, so the uid must have been filled in from
        // the chat services.
        Assert.Equal(LocalGameBackend.RealtimeUid(GuildTestbed.PlayerId), heard.Single(m => m.m == "Hi Orla").uid);
        PumpUntil(bed, other, () => popup.ActiveRoom.ChatScrollWidgetData.GetData().Any(r => r.Message == "Hi Orla"), "the player's own message back in the popup");
        // Checked only after the later "Hi Orla" has come through, so a blank message sent before
        // it would have had its chance to arrive.
        Assert.DoesNotContain(heard, m => string.IsNullOrWhiteSpace(m.m));

        // The leader may delete others' messages in the general room: the deletion reaches the other client too.
        bed.City.Context.EventAggregator.Trigger(new GuildChatMessageTextBehaviour.GuildChatDeleteMessage(row));
        PumpUntil(bed, other, () => popup.DeleteMessagePopup!.ActiveSelf, "the delete question");
        Assert.Equal("Orla", popup.DeleteMessagePopupPlayerName!.Text);
        // Reading this property has an effect: it puts the delete question away and answers false,
        // so the back button closes the question and not the chat. The check on the question must
        // therefore come after it.
        Assert.False(popup.ProcessBackButtonClose);
        Assert.False(popup.DeleteMessagePopup!.ActiveSelf);
        bed.City.Context.EventAggregator.Trigger(new GuildChatMessageTextBehaviour.GuildChatDeleteMessage(row));
        PumpUntil(bed, other, () => popup.DeleteMessagePopup.ActiveSelf, "the delete question again");
        bed.City.Click(popup.Owner.FindDeep("DeleteConfirmButton")!);
        // The deletion keeps the message's key and carries the deleting player's uid in d, here
        // the leader's and not the author's.
        PumpUntil(bed, other, () => heard.Any(m => m.Key == row.ChatMessageData!.Key && m.d == LocalGameBackend.RealtimeUid(GuildTestbed.PlayerId)), "the deletion at the other client");
        // Takes the last entry with this key, because an earlier one still holds the text.
        Assert.Equal("", heard.Last(m => m.Key == row.ChatMessageData!.Key).m);
        Assert.False(row.CanDelete);

        popup.OnCloseButtonClicked();
        bed.City.Seconds(1);
        chats.Dispose();
    }

    [Fact]
    public async Task Typed_japanese_switches_the_input_to_the_japanese_font_and_latin_brings_the_field_s_own_font_back()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Backend.Realtime.RequireAuth = false;
        bed.Backend.World.AddGuild(new LocalGuild(GuildId, "Chat Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId]));
        var (chats, database) = AttachChat(bed);
        using var _ = database;
        using var atlas = new Brix.Engine.Raylib.Graphics.AtlasPages(1024);
        using var library = new Brix.Engine.Raylib.Text.FontLibrary(Brix.Engine.Raylib.AssetPaths.Locate(), atlas);
        // The measurer is made on demand from a real font library. The library is declared after
        // the atlas it draws on, so it is disposed first.
        chats.Fonts = new ChatFonts(() => new Brix.Engine.Raylib.Text.RaylibTextMeasurer(library));
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        bed.City.Click(bed.City.Find("GuildCanvas").GetComponent<GuildBehaviour>()!.GuildChatButton!);
        bed.City.Seconds(1);
        var popup = bed.Popup<GuildChatBehaviour>(Popup.GuildChat);
        var label = popup.InputField!.TextLabel!;
        // The field's font is remembered before anything is typed; the last check needs this very
        // instance back, not just a similar font.
        var own = label.Font;

        popup.InputField.Text = "こんにちは";
        Assert.Same(ChatFonts.JapaneseFont, label.Font);
        popup.InputField.Text = "hello";
        Assert.Same(own, label.Font);
        popup.OnCloseButtonClicked();
        bed.City.Seconds(1);
        chats.Dispose();
    }
    /// <summary>A loopback address where nothing listens: the chat database cannot be reached.</summary>
    private static string UnreachableUrl()
    {
        // Port 0 lets the system pick a free port. Starting the listener reveals the number, and
        // stopping it leaves an address that refuses connections.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return "http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/";
    }

    [Fact]
    public async Task A_message_the_chat_database_cannot_take_comes_back_into_the_input_without_a_popup()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Backend.World.AddGuild(new LocalGuild(GuildId, "Chat Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId]));
        // Only the chat's address is unreachable. The game backend still runs, so the guild and
        // its chat popup open as usual.
        var (chats, database) = AttachChat(bed, UnreachableUrl());
        using var _ = database;
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        bed.City.Click(bed.City.Find("GuildCanvas").GetComponent<GuildBehaviour>()!.GuildChatButton!);
        bed.City.Seconds(1);
        var popup = bed.Popup<GuildChatBehaviour>(Popup.GuildChat);
        Assert.True(popup.IsActive);
        var popups = bed.City.Context.PopupModel;

        popup.InputField!.Text = "See you at the boss";
        bed.City.Click(popup.Owner.FindDeep("SendButton")!);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Sending empties the field and the failed write puts the text back, so the loop waits for
        // it to fill again. If patience runs out, the comparison below fails.
        while (popup.InputField.Text.Length == 0 && waited.Elapsed < Brix.Client.Tests.App.ShellHarness.Patience)
        {
            bed.City.Seconds(0.1f);
            Thread.Sleep(10);
        }

        Assert.Equal("See you at the boss", popup.InputField.Text);
        // The failed message must not stay behind as a row, or the player would see it both as
        // sent and as still to send.
        Assert.DoesNotContain(popup.ActiveRoom!.ChatScrollWidgetData.GetData(), r => r.Message == "See you at the boss");
        Assert.True(popup.IsActive);
        // With the chat still topmost, no error popup was laid over it.
        Assert.Equal(Popup.GuildChat, popups.GetTopMostPopup());

        popup.OnCloseButtonClicked();
        bed.City.Seconds(1);
        chats.Dispose();
    }
}
