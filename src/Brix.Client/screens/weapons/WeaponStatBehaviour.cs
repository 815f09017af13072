/*
 * Fills one row of a stat list from a StatData, whose Definition must not be null;
 * WeaponStatsWidget skips stats without one before calling SetData.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>One stat row of a weapon or item: its name, an icon and the value as the stat's kind writes it.</summary>
public sealed class WeaponStatBehaviour : Behaviour
{
    [NotCopied] private StatData _statData;

    public Label? NameText { get; set; }

    public Label? ValueText { get; set; }

    public Image? IconImage { get; set; }

    public GearSprites? Sprites { get; set; }

    public StatData StatData => _statData;

    public void SetData(StatData statData)
    {
        _statData = statData;
        NameText?.Text = Translate(statData.Definition.name) ?? statData.Definition.name;
        // Rows are reused between draws, so the previous stat's icon is hidden first; it returns
        // only for a stat with a value to format and an icon name.
        IconImage?.Owner.SetActive(false);
        if (!string.IsNullOrEmpty(statData.TextValue))
        {
            // A text value with no translation is shown as it stands.
            ValueText?.Text = Translate(statData.TextValue) ?? statData.TextValue;
            return;
        }

        ValueText?.Text = StatText.Value(statData);
        if (!string.IsNullOrEmpty(statData.Definition.icon) && IconImage != null)
        {
            IconImage.Sprite = Sprites?.Stat(statData.Definition.icon);
            IconImage.Owner.SetActive(true);
        }
    }
}
