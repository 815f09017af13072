namespace QuillMoor.Online.Realtime;

/// <summary>The database root: every path is taken below an environment node, so environments share one database.</summary>
public sealed class QuillFirebaseRealtimeDB
{
    public bool Initialized { get; private set; }
    public IRealtimeDatabase? Database { get; private set; }
    public string Environment { get; private set; } = "";

    public void Init(IRealtimeDatabase database, string environment)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentException.ThrowIfNullOrEmpty(environment);
        Database = database;
        Environment = environment.Trim('/');
        Initialized = true;
    }

    public string GetChild(string path) => Environment + "/" + path;
}
