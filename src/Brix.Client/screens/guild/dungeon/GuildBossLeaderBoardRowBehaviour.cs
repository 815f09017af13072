using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One member of the boss ranking: medal or rank, name, role and the damage dealt to the current boss.</summary>
public sealed class GuildBossLeaderBoardRowBehaviour : Behaviour
{
    public Label? PlayerNameText { get; set; }

    public Label? OrderText { get; set; }

    public Label? RoleText { get; set; }

    public Label? ValueText { get; set; }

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
        PlayerNameText.Put(member.Player?.Name);
        ValueText.Put(NumberFormatter.ToFormattedString(member.DungeonDamageDone));
        RoleText.Put(GuildOnline.Of(this)?.MyGuildModel.GetRoleLoca(member.Role));
        RankedMembers.ShowRank(MedalImage, OrderText, member.Order, SpriteLookup);
    }

    /// <summary>The player's own row under the list when the player has dealt no damage yet.</summary>
    public void SetMine(string? name, int role)
    {
        (Data, IsMe) = (null, true);
        PlayerNameText.Put(name);
        RoleText.Put(GuildOnline.Of(this)?.MyGuildModel.GetRoleLoca(role));
        MedalImage?.Owner.SetActive(false);
        OrderText?.Owner.SetActive(true);
        OrderText.Put("-");
        ValueText.Put("-");
    }
}
