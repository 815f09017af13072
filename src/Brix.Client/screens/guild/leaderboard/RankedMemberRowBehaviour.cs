using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>A row of a guild member ranking: medal or rank, name, role and the player's own highlight; the rankings add their score.</summary>
public abstract class RankedMemberRowBehaviour : Behaviour
{
    public Label? PlayerNameText { get; set; }

    public Label? OrderText { get; set; }

    public Label? RoleText { get; set; }

    public SceneObject? MeBackground { get; set; }

    public Image? MedalImage { get; set; }

    public Func<string, Sprite?>? SpriteLookup { get; set; }

    public GuildMemberSessionData? Data { get; protected set; }

    public bool IsMe { get; protected set; }

    /// <summary>Shows the member's rank, role and highlight with the name the ranking writes.</summary>
    protected void ShowMember(bool isMe, GuildMemberSessionData member, string? name)
    {
        Data = member ?? throw new ArgumentNullException(nameof(member));
        IsMe = isMe;
        MeBackground?.SetActive(isMe);
        PlayerNameText.Put(name);
        ShowRole(member.Role);
        RankedMembers.ShowRank(MedalImage, OrderText, member.Order, SpriteLookup);
    }

    protected void ShowRole(int role) => RoleText.Put(GuildOnline.Of(this)?.MyGuildModel.GetRoleLoca(role) is { Length: > 0 } code ? Translate(code) : string.Empty);
}
