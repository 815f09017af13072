using System.Globalization;
using System.Text;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The presentation's record of method calls for the error console: at most <see cref="MaxBufferSize"/> lines, a
/// line repeated in a row kept once with its count.
/// </summary>
public sealed class MethodLog
{
    public const int MaxBufferSize = 2048;
    private readonly List<string> _logs = [];
    private string? _lastLog;
    private int _lastCount = 1;

    public int Count => _logs.Count;

    public void LogMethod(string line)
    {
        if (_logs.Count >= MaxBufferSize)
        {
            _logs.RemoveAt(0);
        }

        if (line == _lastLog && _logs.Count > 0)
        {
            _lastCount++;
            _logs[^1] = line + " " + _lastCount.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            _lastCount = 1;
            _logs.Add(line);
        }

        _lastLog = line;
    }

    /// <summary>The lines newest first, numbered from 1; empty when nothing was logged.</summary>
    public string GetMethodLog()
    {
        var text = new StringBuilder();
        for (var i = _logs.Count - 1; i >= 0; i--)
        {
            text.Append(CultureInfo.InvariantCulture, $"{_logs.Count - i}: {_logs[i]} \n");
        }

        return text.ToString();
    }
}
