using System.Globalization;

using System.Text;

namespace QuillMoor.Libraries.Logging.Writers;
/// <summary>
/// A sink that writes "log.txt" in the given folder. The file is emptied when opened, so no tail
/// of an older, longer log is left behind; writes from several threads are serialised.
/// </summary>
public sealed class FileWriter : Writer
{
    public const string FileName = "log.txt";

    private readonly object _lock = new();
    private readonly FileStream _mFileStream;
    private readonly StreamWriter _mStreamWriter;
    private bool _closed;

    /// <summary>Opens "log.txt" in the persistent data folder.</summary>
    public FileWriter(LogLevel logLevel)
        : this(logLevel, Brix.Core.Framework.FileUtils.PersistentDataPath)
    {
    }

    /// <summary>Opens the file; fails with the file error when it cannot be opened.</summary>
    public FileWriter(LogLevel logLevel, string folder)
        : base(logLevel)
    {
        try
        {
            _mFileStream = new FileStream(Path.Combine(folder, FileName), FileMode.Create, FileAccess.ReadWrite, FileShare.Read);
        }
        catch
        {
            Dispose();
            throw;
        }

        _mStreamWriter = new StreamWriter(_mFileStream, new UTF8Encoding(false));
    }

    public override void WriteLogMessage(string tag, string description, string stackTrace, Guid guid, LogMessageType type)
    {
        lock (_lock)
        {
            if (_closed || _mStreamWriter is null)
            {
                return;
            }

            _mStreamWriter.Write(string.Format(CultureInfo.InvariantCulture, "{0}\n[{1}] {2}\n{3}\n", guid, tag, description, stackTrace));
            _mStreamWriter.Write('\n');
            _mStreamWriter.Flush();
        }
    }

    protected override void OnDispose()
    {
        lock (_lock)
        {
            if (_closed || _mStreamWriter == null)
            {
                _closed = true;
                return;
            }

            _closed = true;
            _mStreamWriter.Dispose();
        }
    }
}
