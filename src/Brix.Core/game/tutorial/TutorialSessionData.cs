using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>The stored tutorial progress under "tutorial": the enabled group names in the order they were enabled.</summary>
public sealed class TutorialSessionData : ISessionData
{
    public List<string> EnabledGroups { get; set; } = new();

    /// <summary>Earlier versions stored the same list as "Groups"; it is read into <see cref="EnabledGroups"/> and never written.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<string>? Groups
    {
        get => null;
        set
        {
            foreach (var group in value ?? [])
            {
                if (!EnabledGroups.Contains(group))
                {
                    EnabledGroups.Add(group);
                }
            }
        }
    }
}
