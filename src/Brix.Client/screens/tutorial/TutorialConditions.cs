using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>The comma-separated conditions of a step; they hold when every one holds (none: they hold).</summary>
public sealed class TutorialConditions
{
    private readonly List<TutorialCondition> _conditions = new();

    public int Count => _conditions.Count;

    public void Parse(string text, PresentationContext presentationContext)
    {
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            _conditions.Add(new TutorialCondition(part, presentationContext));
        }
    }

    public bool Hold() => _conditions.TrueForAll(c => c.Holds());
}
