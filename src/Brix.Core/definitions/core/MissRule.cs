namespace QuillMoor.BrixApplication;

/// <summary>What a lookup does when no row has the key: silent null, a warning and null, or an exception.</summary>
internal static class MissRule
{
    public static T? Apply<T>(string sheetId, object key, bool onlyWarnOnMiss, bool withLog) where T : class
    {
        if (!withLog)
        {
            return null;
        }

        var message = "definition [" + sheetId + "] missing id: " + key;
        if (!onlyWarnOnMiss)
        {
            throw new KeyNotFoundException(message);
        }

        Log.Warning(message);
        return null;
    }
}
