/*
 * Splits a line-based event stream into events, one for each ReadAsync call. Name and data are
 * gathered in locals, so nothing of an event carries over between calls except the reader's
 * position.
 */
using System.Text;

namespace QuillMoor.Online.Realtime;

/// <summary>Reads a text/event-stream: "event:" and "data:" lines, an empty line ends one event; comments are skipped.</summary>
public sealed class ServerSentEventReader
{
    // A stream that sends one endless line must not fill the memory.
    public const int MaxEventLength = 4 * 1024 * 1024;

    private readonly TextReader _reader;

    public ServerSentEventReader(TextReader reader) => _reader = reader;

    /// <summary>The next event, or none when the stream ended.</summary>
    public async Task<ServerSentEvent?> ReadAsync(CancellationToken cancellation)
    {
        var name = "message";
        var data = new StringBuilder();
        var hasData = false;
        while (true)
        {
            var line = await _reader.ReadLineAsync(cancellation).ConfigureAwait(false);
            if (line == null)
            {
                // An event not yet closed by an empty line is dropped when the stream ends.
                return null;
            }

            if (line.Length == 0)
            {
                // An event with a name but no data still counts, with empty data; stray empty
                // lines do not.
                if (hasData || name != "message")
                {
                    return new ServerSentEvent(name, data.ToString());
                }

                continue;
            }

            if (line[0] == ':')
            {
                continue;
            }

            var colon = line.IndexOf(':', StringComparison.Ordinal);
            // A line without a colon is a field name with an empty value.
            var field = colon < 0 ? line : line[..colon];
            var value = colon < 0 ? "" : line[(colon + 1)..];
            if (value.StartsWith(' '))
            {
                // One space is removed, so "data:  x" keeps its second space.
                value = value[1..];
            }

            if (field == "event")
            {
                name = value;
            }
            else if (field == "data")
            {
                // Tests the flag, not the length, so an empty first data line still counts:
                // "data:" then "data: x" gives "\nx".
                if (hasData)
                {
                    data.Append('\n');
                }

                data.Append(value);
                hasData = true;
                if (data.Length > MaxEventLength)
                {
                    throw new InvalidDataException("A streamed event is longer than " + MaxEventLength + " characters.");
                }
            }
        }
    }
}
