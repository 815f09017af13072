namespace QuillMoor.Online.Attribution;

/// <summary>
/// The desktop's advertising id: a random id made once and kept in the data folder, apart from the device id, so
/// that neither the machine's identifiers nor the login's device id go out with the ads records.
/// </summary>
public sealed class DesktopAdvertisingId : IAdvertisingIdPlatform
{
    public const string FileName = "advertising_id";

    private readonly string _dataFolder;

    public DesktopAdvertisingId(string dataFolder) => _dataFolder = dataFolder;

    public string IdType => AdvertisingIdTracker.Aaid;

    /// <summary>Answers at once; a kept id that does not read is replaced by a new one, with a warning.</summary>
    public bool RequestAdvertisingId(Action<string, bool, string?> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        string id;
        try
        {
            id = GetOrCreate();
        }
        catch (IOException e)
        {
            answer("", false, e.Message);
            return true;
        }
        catch (UnauthorizedAccessException e)
        {
            answer("", false, e.Message);
            return true;
        }

        // The desktop has no setting that limits ad tracking.
        answer(id, true, null);
        return true;
    }

    private string GetOrCreate()
    {
        var id = DesktopDeviceId.KeptRandomId(Path.Combine(_dataFolder, FileName), out var replaced);
        if (replaced)
        {
            OnlineLog.Warning("The kept advertising id does not read; a new one is made", "Tracking");
        }

        return id;
    }
}
