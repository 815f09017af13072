/*
 * Draws one guild of a ranking, either as a list cell or as the pinned row below the list. SetData
 * serves a listed entry and SetPinned a guild the list lacks; each clears what the other stored,
 * so one row can be filled again either way. Both use ShowKind for the measure, while the medal
 * belongs to SetData alone. OnClicked opens whichever guild the last fill left.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>One guild of a ranking: medal or rank, emblem, name, join policy, members against the level's limit and the measure.</summary>
public sealed class GuildLeaderBoardRowBehaviour : Behaviour
{
    public GuildEmblemIconBehaviour? EmblemIcon { get; set; }

    public Label? RankText { get; set; }

    public Label? ValueText { get; set; }

    public Label? GuildNameText { get; set; }

    public Label? MembersText { get; set; }

    public Label? PolicyText { get; set; }

    public Image? MedalImage { get; set; }

    public SceneObject? LevelImage { get; set; }

    public SceneObject? DonationImage { get; set; }

    public SceneObject? DungeonImage { get; set; }

    public SceneObject? BgImage { get; set; }

    /// <summary>
    /// Finds a medal sprite by name. When it is unset or returns null, the medal image keeps the
    /// sprite it has.
    /// </summary>
    public Func<string, Sprite?>? SpriteLookup { get; set; }

    /// <summary>
    /// The listed entry, or null after SetPinned; PinnedGuild is then set instead.
    /// </summary>
    public GuildLeaderBoardData? Data { get; private set; }

    public bool IsMyGuild { get; private set; }

    public GuildLeaderBoardType Type { get; private set; }

    /// <summary>The player's guild on the pinned row.</summary>
    public GuildSessionData? PinnedGuild { get; private set; }

    public void SetData(bool isMyGuild, GuildLeaderBoardData entry, GuildLeaderBoardType type)
    {
        ArgumentNullException.ThrowIfNull(entry);
        (Data, IsMyGuild, Type, PinnedGuild) = (entry, isMyGuild, type, null);
        // An entry without a guild is drawn from a blank one, so the steps below need no null
        // checks.
        var guild = entry.Guild ?? new GuildSessionData();
        BgImage?.SetActive(isMyGuild);
        GuildNameText.Put(guild.Name);
        RankText.Put(entry.Rank + ".");
        GuildRecommendedRowBehaviour.SetPolicyText(guild.IsInvited, guild.JoinPolicy, PolicyText, code => Translate(code) ?? code);
        SetRank(entry.Rank);
        // The type picks which number of the guild is shown, with the level as the default. A
        // guild of level 7 and donation level 4 shows 4 in the donation ranking.
        ShowKind(type, type switch
        {
            GuildLeaderBoardType.Donation => guild.DonationLevel,
            GuildLeaderBoardType.Dungeon => guild.DungeonBoss,
            _ => guild.Level,
        });
        // The limit depends on the guild's own level, not on the player's guild. Without a game
        // context it is 0, so 12 members read "12/0".
        var limit = (GameContext as GameContext)?.GuildModelReadOnly.GetMemberCountByLevel(guild.Level) ?? 0;
        MembersText.Put(guild.MemberCount + "/" + limit);
        EmblemIcon?.Draw(guild.Emblem);
    }

    /// <summary>The pinned row of a guild the ranking does not list; a rank of 0 shows a dash.</summary>
    public void SetPinned(GuildSessionData guild, int myRank, GuildLeaderBoardType type, long value)
    {
        ArgumentNullException.ThrowIfNull(guild);
        (Data, IsMyGuild, Type, PinnedGuild) = (null, true, type, guild);
        GuildNameText.Put(guild.Name);
        EmblemIcon?.Draw(guild.Emblem);
        // The pinned row uses text for its rank, so the medal is hidden and the label shown
        // explicitly in place of a call to SetRank.
        MedalImage?.Owner.SetActive(false);
        RankText?.Owner.SetActive(true);
        GuildRecommendedRowBehaviour.SetPolicyText(false, guild.JoinPolicy, PolicyText, code => Translate(code) ?? code);
        var limit = (GameContext as GameContext)?.GuildModelReadOnly.GetMemberCountByLevel(guild.Level) ?? 0;
        MembersText.Put(guild.MemberCount + "/" + limit);
        ShowKind(type, value);
        // Rank 57 reads "57.", and 0 reads "-".
        RankText.Put(myRank != 0 ? myRank + "." : "-");
    }

    /// <summary>Opens the row's guild in the headquarters, without its own way back to the rankings.</summary>
    public void OnClicked()
    {
        // A list cell has its guild in Data and the pinned row in PinnedGuild, so this one handler
        // serves both. A row that was not filled, or whose guild is empty, opens nothing.
        var guild = Data?.Guild ?? PinnedGuild;
        if (guild == null || guild.IsEmpty)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties
        {
            GuildData = guild,
            HideLeaderBoardButton = true,
            IsInvited = guild.IsInvited,
        });
    }

    /// <summary>
    /// Swaps between medal and number: rank 2 shows "Medal2nd" and hides the label, rank 4 hides
    /// the medal and shows "4.". Both are set on each call because list cells are reused for other
    /// ranks.
    /// </summary>
    private void SetRank(int rank)
    {
        var medal = rank < 4;
        MedalImage?.Owner.SetActive(medal);
        RankText?.Owner.SetActive(!medal);
        if (medal && MedalImage != null && SpriteLookup?.Invoke(rank switch { 1 => "Medal1st", 2 => "Medal2nd", _ => "Medal3rd" }) is { } sprite)
        {
            MedalImage.Sprite = sprite;
        }
    }

    /// <summary>
    /// Sets the three icons each time, so a row that changes type does not keep the earlier icon
    /// beside the new value.
    /// </summary>
    private void ShowKind(GuildLeaderBoardType type, long value)
    {
        LevelImage?.SetActive(type == GuildLeaderBoardType.Level);
        DonationImage?.SetActive(type == GuildLeaderBoardType.Donation);
        DungeonImage?.SetActive(type == GuildLeaderBoardType.Dungeon);
        ValueText.Put(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
