namespace QuillMoor.Game;

public interface ITutorialGroups
{
    /// <summary>Adds the group name once.</summary>
    void SetGroupEnabled(string group);

    IReadOnlyList<string> EnabledGroups { get; }
}
