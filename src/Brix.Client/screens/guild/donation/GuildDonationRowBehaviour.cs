using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One donor of the donation ranking: medal or rank, name with level, role, this week's and all donations.</summary>
public sealed class GuildDonationRowBehaviour : RankedMemberRowBehaviour
{
    public Label? DonationsText { get; set; }

    public Label? TotalDonationsText { get; set; }

    public void SetData(bool isMe, GuildMemberSessionData member)
    {
        ArgumentNullException.ThrowIfNull(member);
        ShowMember(isMe, member, (member.Player?.Name ?? "") + " " + (Translate("ADS036") ?? "Lv.") + (member.Player?.Level ?? 0).ToString(CultureInfo.InvariantCulture));
        DonationsText.Put(NumberFormatter.ToFormattedString(member.Donor?.WeeklyTotal ?? 0));
        TotalDonationsText.Put(NumberFormatter.ToFormattedString(member.Donor?.Total ?? 0));
    }

    /// <summary>Another donor's row opens their detail; the player's own opens nothing.</summary>
    public void OnClicked()
    {
        if (Data?.Player is { } player && !IsMe)
        {
            Social.RankingPlayerDetail.Open(this, player, GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0);
        }
    }
}
