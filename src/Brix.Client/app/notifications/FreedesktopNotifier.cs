using QuillMoor.Online.Notifications;
using Tmds.DBus.Protocol;

namespace Brix.Client.App.Notifications;

/// <summary>
/// Shows notifications through the desktop's notification service (the freedesktop interface on the session bus).
/// Where no session bus or no such service answers, it says so once in the log and shows nothing: the notifications
/// stay in the game's own list.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    private const string Tag = "Notifications";
    private const string AppName = "Brix";

    private readonly DBusConnection _connection;
    private readonly Task _connected;
    private readonly Dictionary<int, uint> _shown = new();
    private int _failed;

    private FreedesktopNotifier(string address)
    {
        _connection = new DBusConnection(address);
        _connected = _connection.ConnectAsync().AsTask();
    }

    /// <summary>True once a notification could not be shown (no service): later ones are not tried.</summary>
    public bool IsUnavailable => Volatile.Read(ref _failed) != 0;

    /// <summary>A notifier on the session bus, or none (with a log line) when the desktop has no session bus.</summary>
    public static FreedesktopNotifier? Create(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            Log.Info("No desktop notification service (no session bus): notifications stay in the game's list", Tag);
            return null;
        }

        try
        {
            return new FreedesktopNotifier(address);
        }
        catch (ArgumentException e)
        {
            Log.Info("No desktop notification service (" + e.Message + "): notifications stay in the game's list", Tag);
            return null;
        }
    }

    public void Show(int id, string title, string text) => _ = ShowAsync(id, title, text);

    public async Task ShowAsync(int id, string title, string text)
    {
        if (IsUnavailable)
        {
            return;
        }

        try
        {
            await _connected.ConfigureAwait(false);
            uint replaces;
            lock (_shown)
            {
                _shown.TryGetValue(id, out replaces);
            }

            var shown = await _connection.CallMethodAsync(Notify(replaces, title, text), (Message m, object? _) => m.GetBodyReader().ReadUInt32()).ConfigureAwait(false);
            lock (_shown)
            {
                _shown[id] = shown;
            }
        }
        catch (Exception e) when (e is DBusExceptionBase or InvalidOperationException or IOException or System.Net.Sockets.SocketException)
        {
            if (Interlocked.Exchange(ref _failed, 1) == 0)
            {
                Log.Info("No desktop notification service (" + e.Message + "): notifications stay in the game's list", Tag);
            }
        }
    }

    public void Dispose() => _connection.Dispose();

    private MessageBuffer Notify(uint replaces, string title, string text)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, signature: "susssasa{sv}i", member: "Notify");
        writer.WriteString(AppName);
        writer.WriteUInt32(replaces);
        writer.WriteString(string.Empty);
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }
}
