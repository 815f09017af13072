using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One donor of the donation ranking: medal or rank, name with level, role, this week's and all donations.</summary>
public sealed class GuildDonationRowBehaviour : Behaviour
{
    public Label? PlayerNameText { get; set; }

    public Label? OrderText { get; set; }

    public Label? RoleText { get; set; }

    public Label? DonationsText { get; set; }

    public Label? TotalDonationsText { get; set; }

    public SceneObject? MeBackground { get; set; }

    public Image? MedalImage { get; set; }

    public Func<string, Sprite?>? SpriteLookup { get; set; }

    public GuildMemberSessionData? Data { get; private set; }

    public bool IsMe { get; private set; }

    public void SetData(bool isMe, GuildMemberSessionData member)
    {
        Data = member ?? throw new ArgumentNullException(nameof(member));
        IsMe = isMe;
        MeBackground?.SetActive(isMe);
        PlayerNameText.Put((member.Player?.Name ?? "") + " " + (Translate("ADS036") ?? "Lv.") + (member.Player?.Level ?? 0).ToString(CultureInfo.InvariantCulture));
        DonationsText.Put(NumberFormatter.ToFormattedString(member.Donor?.WeeklyTotal ?? 0));
        TotalDonationsText.Put(NumberFormatter.ToFormattedString(member.Donor?.Total ?? 0));
        RoleText.Put(GuildOnline.Of(this)?.MyGuildModel.GetRoleLoca(member.Role));
        RankedMembers.ShowRank(MedalImage, OrderText, member.Order, SpriteLookup);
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
