namespace QuillMoor.Online.Realtime;

/// <summary>Makes 20-character keys: 8 of time in ms, then 12 of a counter, in an alphabet that sorts ordinally.</summary>
public sealed class PushKeys
{
    private const string Alphabet = "-0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrstuvwxyz";
    private readonly TimeProvider _clock;
    private readonly object _gate = new();
    private long _lastTime;
    private long _counter;

    public PushKeys(TimeProvider clock) => _clock = clock;

    public string Next()
    {
        long time;
        long counter;
        lock (_gate)
        {
            // A clock that steps back must not make keys sort before older ones.
            time = Math.Max(_clock.GetUtcNow().ToUnixTimeMilliseconds(), _lastTime);
            _counter = time == _lastTime ? _counter + 1 : 0;
            _lastTime = time;
            counter = _counter;
        }

        return Encode(time, 8) + Encode(counter, 12);
    }

    private static string Encode(long value, int width)
    {
        var chars = new char[width];
        for (var i = width - 1; i >= 0; i--)
        {
            chars[i] = Alphabet[(int)(value % 64)];
            value /= 64;
        }

        return new string(chars);
    }
}
