using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>One stage panel of the HUD's top bar (the normal or the boss one): the stage's title, its word and the wave counter.</summary>
public sealed class StagePanelBehaviour : Component
{
    public Label? StageValue { get; set; }

    /// <summary>The panel's "Stage" word; a layout whose title already carries the word leaves it unset.</summary>
    public Label? StageText { get; set; }

    public Label? WaveValue { get; set; }

    public void SetStage(string currentStage)
    {
        if (StageValue != null)
        {
            StageValue.Text = currentStage;
        }
    }

    /// <summary>The counter reads "current/total".</summary>
    public void SetWave(int currentWave, int totalWaves)
    {
        if (WaveValue != null)
        {
            WaveValue.Text = currentWave.ToString(CultureInfo.InvariantCulture) + "/" + totalWaves.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Writes the stage word in the current language.</summary>
    public void Localize(Func<string, string> translate)
    {
        if (StageText != null)
        {
            StageText.Text = translate("BLD021");
        }
    }
}
