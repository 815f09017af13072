/*
 * Shows one stat in two steps: SetData activates the row, fills in the name and current value and
 * empties the upgraded one, so SetUpgradedValue has to come after it.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>A stat row of the merge preview: the name, the value now and the value the merge would give.</summary>
public sealed class WeaponUpgradedStatBehaviour : Behaviour
{
    [NotCopied] private StatData _statData;

    public Label? NameText { get; set; }

    public Label? ValueText { get; set; }

    public Label? UpgradedValueText { get; set; }

    public StatData StatData => _statData;

    public void SetData(StatData statData)
    {
        Owner.SetActive(true);
        _statData = statData;
        NameText?.Text = Translate(statData.Definition.name) ?? statData.Definition.name;
        // A text value wins over the formatted number and is shown untranslated when no
        // translation is found.
        ValueText?.Text = !string.IsNullOrEmpty(statData.TextValue) ? Translate(statData.TextValue) ?? statData.TextValue : StatText.Value(statData);
        UpgradedValueText?.Text = string.Empty;
    }

    public void SetUpgradedValue(StatData statData) => UpgradedValueText?.Text = StatText.Value(statData, plus: false);
}
