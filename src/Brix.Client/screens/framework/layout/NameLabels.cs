using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>Player names in one-line fields: a long name shrinks to its field instead of running over its row.</summary>
public static class NameLabels
{
    /// <summary>The smallest share of the field's font size a name shrinks to.</summary>
    public const float MinimumShare = 0.55f;

    /// <summary>Keeps the name on one line, at its font size when it fits, else as large as fits down to the floor.</summary>
    public static Label FitName(this Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.Wrap = false;
        label.AutoSize = true;
        label.MaxSize = label.FontSize;
        label.MinSize = MathF.Floor(label.FontSize * MinimumShare);
        return label;
    }
}
