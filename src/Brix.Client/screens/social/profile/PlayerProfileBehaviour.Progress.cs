/*
 * Fills the profile's progress lines from the game's models and keeps the guild name and arena
 * rank current. RefreshProgress, called from Refresh, writes the values the models already hold,
 * then starts RefreshArenaRank and ShowGuildName. The arena rank takes two steps: a request for
 * the player's segment goes out, and OnSegmentObtained fills the widget when the answer arrives.
 * Between refreshes OnGuildChanged rewrites the guild name, as long as RegisterGuildEvents has it
 * subscribed.
 */
using System.Globalization;
using Brix.Client.Screens.Arena;
using Brix.Client.Screens.City;
using Brix.Core.Framework;
using Brix.Client.Screens.Shop.Vip;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Social;

/// <summary>The profile's progress lines: experience, best stage and tower floor, VIP, arena rank and guild.</summary>
public sealed partial class PlayerProfileBehaviour
{
    public Slider? XpSlider { get; set; }

    public Label? XpText { get; set; }

    public Label? MaxStageText { get; set; }

    public Label? MaxTowerText { get; set; }

    public VIPProgressBar? VIPProgressBar { get; set; }

    public ArenaRankWidget? ArenaRank { get; set; }

    public Label? GuildName { get; set; }

    private void RefreshProgress()
    {
        if (GameContext is not GameContext game)
        {
            return;
        }

        // Experience is held as a currency amount, so it comes from CurrencyModel while its
        // ceiling comes from PlayerModel; 50 of 200 reads "50 / 200".
        var xp = game.CurrencyModel.GetCurrencyAmount(PlayerModel.LevelCurrency);
        var max = game.PlayerModel.GetMaxXp();
        if (XpSlider != null)
        {
            XpSlider.MaxValue = max;
            XpSlider.Value = xp;
        }

        XpText.Put(NumberFormatter.ToFormattedString(xp) + " / " + NumberFormatter.ToFormattedString(max));
        MaxStageText.Put(game.CampaignModel.GetMaxStageIdEver().ToString(CultureInfo.InvariantCulture));
        // The tower's current floor is the one not yet won.
        MaxTowerText.Put((game.TowerModel.GetCurrentFloor(0, 0) - 1).ToString(CultureInfo.InvariantCulture));
        VIPProgressBar?.SetData(game.VIPModelFull.CurrentVipDefId, game.CurrencyModel.GetCurrencyAmount(VIPModel.Currency), GetMainCameraDepth());
        RefreshArenaRank();
        ShowGuildName();
    }

    private void ShowGuildName()
    {
        // Without a multiplayer link or a guild model the label keeps its last text; an empty
        // guild shows the PLP001 translation instead of a name.
        if (SocialLink.Multiplayer(this)?.MyGuildModel is { } guild)
        {
            GuildName.Put(guild.GetMyGuild().IsEmpty ? Translate("PLP001") : guild.GetMyGuildName());
        }
    }

    private void RefreshArenaRank()
    {
        // Hidden before asking, so an earlier rank does not stay up while the answer is pending or
        // when the arena is not joined.
        ArenaRank?.Hide();
        if (ArenaOnline.Of(PresentationContext) is not { } online || !online.PlayerModel.IsJoinedToArena(online.Model.ArenaDefId))
        {
            return;
        }

        online.Get<ArenaSegmentGetRequest>(this, ArenaSegmentGetRequest.ApiId, OnSegmentObtained, ("arena_id", online.Model.ArenaDefId));
    }

    private void OnSegmentObtained(ArenaSegmentGetRequest answer)
    {
        // The answer can arrive after the popup has closed; it is dropped then.
        if (!IsActive || DefinitionsModel is not { } definitions)
        {
            return;
        }

        // A failed answer, a missing segment or a division id of 0 leaves no rank to draw.
        if (answer is not { Success: true, Data.Segment: { DivisionDefId: not 0 } segment })
        {
            ArenaRank?.Hide();
            return;
        }

        var division = definitions.ArenaDivisionsDefModel.GetDefinition(segment.DivisionDefId, false, true)!;
        ArenaRank?.SetData(ArenaArt.League(definitions, division.league_id), division);
    }

    private void OnGuildChanged(MyGuildModel.GuildChangedEvent e) => ShowGuildName();

    private void RegisterGuildEvents(bool register)
    {
        if (SocialLink.Multiplayer(this) is not { } multiplayer)
        {
            return;
        }

        if (register)
        {
            multiplayer.EventAggregator.Register<MyGuildModel.GuildChangedEvent>(OnGuildChanged, HandlerPriority.Normal);
        }
        else
        {
            multiplayer.EventAggregator.Unregister<MyGuildModel.GuildChangedEvent>(OnGuildChanged);
        }
    }
}
