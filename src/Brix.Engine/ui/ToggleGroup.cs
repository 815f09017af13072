using Brix.Engine.Core;

namespace Brix.Engine.Ui;

/// <summary>Keeps at most one of its toggles on (tabs).</summary>
public sealed class ToggleGroup : Component
{
    [NotCopied] private readonly List<Toggle> _toggles = [];

    /// <summary>Whether clicking the toggle that is on may turn it off.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public Toggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);

    internal void Add(Toggle t)
    {
        if (!_toggles.Contains(t))
        {
            _toggles.Add(t);
        }
    }

    internal void Remove(Toggle t) => _toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in _toggles.ToArray())
        {
            if (t != on && t.IsOn)
            {
                t.IsOn = false;
            }
        }
    }
}
