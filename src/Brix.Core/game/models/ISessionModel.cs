namespace QuillMoor.Game;

/// <summary>Holder of one model's stored record: filled by the progress store, exported when the progress is saved.</summary>
public interface ISessionModel
{
    void Load(ISessionData? sessionData);

    ISessionData ExportData();
}
