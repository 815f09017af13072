/*
 * Shows one shard stack's amount as texts and as a bar. The stack itself is kept by the icon:
 * SetShardData hands it over first, and SetAmount then reads it back to learn how many shards a
 * summon needs. RefreshAmount redraws the stack's current amount, while a caller may give
 * SetAmount a number of its own.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>A slot holding a shard icon, with the amount texts and the full-progress mark.</summary>
public sealed class ShardSlot : Behaviour
{
    public ShardIcon? Icon { get; set; }

    public Label? BasicAmountText { get; set; }

    public Label? FullAmountText { get; set; }

    public Label? AmountText { get; set; }

    public Image? ProgressImage { get; set; }

    public SceneObject? ProgressFull { get; set; }

    public SceneObject? AmountPanel { get; set; }

    public IShardDataReadOnly? ShardData => Icon?.ShardData;

    public void SetShardData(IShardDataReadOnly? shard, PopupId parentPopup)
    {
        Icon?.SetShardData(shard, parentPopup);
        if (shard is { IsEmpty: false })
        {
            SetAmount(shard.GetAmount());
        }
        else
        {
            Text(BasicAmountText, string.Empty);
            Text(FullAmountText, string.Empty);
            if (ProgressImage != null)
            {
                ProgressImage.FillAmount = 0;
            }

            ProgressFull?.SetActive(false);
        }

        AmountPanel?.SetActive(false);
    }

    public void SetAmount(long amount)
    {
        // Without a stack in the icon there is no summon amount to measure against, so the texts
        // and the bar stay as they are.
        if (IsInvalid || Icon?.ShardData is not { } shard)
        {
            return;
        }

        Text(AmountText, amount.ToString(CultureInfo.InvariantCulture));
        // With 12 shards and 25 needed this reads "12/25".
        var basic = amount.ToString(CultureInfo.InvariantCulture) + "/" + shard.SummonAmount.ToString(CultureInfo.InvariantCulture);
        Text(BasicAmountText, basic);
        var fill = ShardIcon.Progress(amount, shard.SummonAmount);
        if (ProgressImage != null)
        {
            ProgressImage.FillAmount = fill;
        }

        // Below a full bar the label is emptied and the mark hidden, so a stack that drops from
        // 25/25 to 5/25 loses both.
        Text(FullAmountText, fill >= 1f ? basic : string.Empty);
        ProgressFull?.SetActive(fill >= 1f);
    }

    public void RefreshAmount() => SetAmount(Icon?.ShardData?.GetAmount() ?? 0);

    public void ShowNotification() => Icon?.ShowNotification();

    public void OnClicked() => Icon?.OnClicked();

    private static void Text(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
