namespace Brix.Client.Screens.Tutorial;

/// <summary>The steps of one group, in the order they were added; the group's flag mirrors the stored progress.</summary>
public sealed class TutorialActionGroup
{
    public TutorialActionGroup(string name) => Name = name;

    public string Name { get; }

    public List<TutorialAction> Actions { get; } = new();

    public bool IsEnabled { get; set; }
}
