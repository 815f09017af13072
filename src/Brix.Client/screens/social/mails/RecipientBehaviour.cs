/*
 * Shows one player in a recipients list and reports a click on it. SetRecipientData has to run
 * first: it stores the player that the click event later carries.
 */
using Brix.Core.Framework;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>One player one may write to: avatar, name and the time of their last activity.</summary>
public sealed class RecipientBehaviour : Behaviour
{
    public PlayerIcon? PlayerIcon { get; set; }

    public Label? RecipientNameText { get; set; }

    public Label? LastActivityText { get; set; }

    public PlayerDetailData? RecipientData { get; private set; }

    public void SetRecipientData(PlayerDetailData player)
    {
        RecipientData = player;
        PlayerIcon?.SetData(player);
        RecipientNameText.PutPlain(player.Name);
        // Clears the previous player's time, which would otherwise stay when the new one has none.
        LastActivityText.Put(string.Empty);
        if (!string.IsNullOrEmpty(player.LastActiveAt))
        {
            var seen = TimeUtils.GetDateTimeFromString(player.LastActiveAt, TimeZoneInfo.Utc);
            var now = GameContext?.CurrentTickDateTime ?? DateTime.MinValue;
            // A time ahead of the clock counts as zero: 30 seconds in the future gives -30, shown
            // as 0. The same happens without a game context, where now is DateTime.MinValue.
            LastActivityText.Put(FormatActivityTime(Math.Max(0, (now - seen).TotalSeconds)));
        }
    }

    public void OnRecipientClicked()
    {
        if (RecipientData != null)
        {
            EventAggregator?.Trigger(new OnRecipientClickedEvent(RecipientData));
        }
    }

    public sealed record OnRecipientClickedEvent(PlayerDetailData RecipientData) : IEvent;
}
