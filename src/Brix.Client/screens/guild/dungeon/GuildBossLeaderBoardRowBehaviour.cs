using Brix.Client.Screens.City;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One member of the boss ranking: medal or rank, name, role and the damage dealt to the current boss.</summary>
public sealed class GuildBossLeaderBoardRowBehaviour : RankedMemberRowBehaviour
{
    public Label? ValueText { get; set; }

    public void SetData(bool isMe, GuildMemberSessionData member)
    {
        ArgumentNullException.ThrowIfNull(member);
        ShowMember(isMe, member, member.Player?.Name);
        ValueText.Put(NumberFormatter.ToFormattedString(member.DungeonDamageDone));
    }

    /// <summary>The player's own row under the list when the player has dealt no damage yet.</summary>
    public void SetMine(string? name, int role)
    {
        (Data, IsMe) = (null, true);
        PlayerNameText.Put(name);
        ShowRole(role);
        MedalImage?.Owner.SetActive(false);
        OrderText?.Owner.SetActive(true);
        OrderText.Put("-");
        ValueText.Put("-");
    }
}
