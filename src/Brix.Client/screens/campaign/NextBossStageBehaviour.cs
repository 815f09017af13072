using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Campaign;

/// <summary>The bar of the stages of a block of ten already played before its boss: one image per stage.</summary>
public sealed class NextBossStageBehaviour : Component
{
    public Image[] BarImages { get; set; } = [];

    /// <summary>Lights image i (from 0) exactly when <paramref name="currentStage"/> is at least i + 1.</summary>
    public void Show(int currentStage)
    {
        Owner.SetActive(true);
        for (var i = 0; i < BarImages.Length; i++)
        {
            BarImages[i].Owner.SetActive(currentStage >= i + 1);
        }
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>Images lit now.</summary>
    public int LitCount => BarImages.Count(i => i.Owner.ActiveSelf);
}
