namespace QuillMoor.Online.Attribution;

/// <summary>The device's advertising id: asked for once, answered later with (id, tracking enabled, error).</summary>
public interface IAdvertisingIdPlatform
{
    /// <summary>"IDFA" on iOS, "AAID" elsewhere.</summary>
    string IdType { get; }

    /// <summary>Asks for the id; false when the platform has none to give (the answer then never comes).</summary>
    bool RequestAdvertisingId(Action<string, bool, string?> answer);
}
