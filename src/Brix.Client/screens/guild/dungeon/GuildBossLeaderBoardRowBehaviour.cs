using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One member of the boss ranking: medal or rank, avatar, name, role, last activity and the damage dealt to the current boss.</summary>
public sealed class GuildBossLeaderBoardRowBehaviour : RankedMemberRowBehaviour
{
    public Label? ValueText { get; set; }

    public PlayerIcon? PlayerIcon { get; set; }

    public Label? ActivityText { get; set; }

    public GuildRoleIconBehaviour? GuildRoleIcon { get; set; }

    public void SetData(bool isMe, GuildMemberSessionData member)
    {
        ArgumentNullException.ThrowIfNull(member);
        ShowMember(isMe, member, member.Player?.Name);
        ValueText.Put(NumberFormatter.ToFormattedString(member.DungeonDamageDone));
        ShowPlayer(member.Player, member.Role);
        ActivityText.Put(ActivitySince(member.Player?.LastActiveAt));
    }

    /// <summary>The player's own row under the list when the player has dealt no damage yet.</summary>
    public void SetMine(PlayerDetailData? player, int role)
    {
        (Data, IsMe) = (null, true);
        PlayerNameText.Put(player?.Name);
        ShowRole(role);
        ShowPlayer(player, role);
        ActivityText.Put(string.Empty);
        MedalImage?.Owner.SetActive(false);
        OrderText?.Owner.SetActive(true);
        OrderText.Put("-");
        ValueText.Put("-");
    }

    // The role reads light on the dark plate, dark on the own row's gold.
    private void ShowPlayer(PlayerDetailData? player, int role)
    {
        if (RoleText != null)
        {
            RoleText.Colour = IsMe ? ScreenKit.TextDark : ScreenKit.TextLight.WithAlpha(0.8f);
        }

        if (player != null)
        {
            PlayerIcon?.SetData(player);
        }

        GuildRoleIcon?.Draw(role);
    }

    private string ActivitySince(string? at) =>
        DateTime.TryParse(at, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal, out var when)
            && PresentationContext is { } presentation
            ? FormatActivityTime(Math.Max(0, (presentation.CurrentTickDateTime - when).TotalSeconds)) ?? string.Empty
            : string.Empty;
}
