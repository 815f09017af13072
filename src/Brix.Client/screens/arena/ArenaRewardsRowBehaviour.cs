/*
 * Fills the reward panel of an arena list row and keeps its countdown current. Build creates the
 * parts once; SetData colours them for a league, fills the slots and draws the time.
 * UpdateInternal then redraws the time about once a second from the arena that SetData stored. The
 * same objects can take new data repeatedly, so SetData also hides the slots the new row leaves
 * over.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The panel of a reward row: the sector's text, up to six currency rewards of the league window, and the time the
/// window has left, in the colours of the row's league. A window that outlasts the season shows "End" instead.
/// </summary>
public sealed class ArenaRewardsRowBehaviour : Behaviour
{
    /// <summary>
    /// Sets both the number of slots and the panel's width, 6 * 130 = 780. The slots themselves are
    /// spaced 110 apart by ArenaRewardBehaviour.Build.
    /// </summary>
    public const int RewardSlots = 6;

    /// <summary>Per league: the band's colour, the time box's colour and the colour of the row's texts.</summary>
    private static readonly Dictionary<string, (string Band, string Box, string Text)> Leagues = new(StringComparer.Ordinal)
    {
        ["Bronze"] = ("CF7641", "E9A27C", "491D0C"),
        ["Silver"] = ("AFBCD8", "D5DCEB", "26282C"),
        ["Gold"] = ("FFC21E", "FFDD7F", "5E3606"),
        ["Platinum"] = ("C3F3FB", "E4FAFD", "103B7B"),
        ["Challenger"] = ("C496FF", "DEC6FF", "1B0151"),
    };

    /// <summary>
    /// Kept from SetData so that the timed refresh can recompute the countdown; null leaves the
    /// time blank.
    /// </summary>
    private ArenaData? _arena;
    /// <summary>
    /// Seconds until the next redraw. It starts at zero, so the first update redraws at once unless
    /// SetData has set it.
    /// </summary>
    private float _timeToRefresh;

    public Image? BackgroundImage { get; set; }

    public Image? TimeImage { get; set; }

    public Label? TimeText { get; set; }

    public Label? DescriptionText { get; set; }

    public Label? RewardsText { get; set; }

    public Label? EndText { get; set; }

    public SceneObject? RewardsPanel { get; set; }

    public SceneObject? TimePanel { get; set; }

    /// <summary>The reward slots, filled from the left; a slot without a reward is hidden.</summary>
    public ArenaRewardBehaviour[] ArenaRewards { get; set; } = [];

    public void SetData(ArenaData? arena, ArenaRewardsRowData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        _arena = arena;
        // The match is case-sensitive, and an id that is not in the table leaves the current
        // colours as they are.
        if (Leagues.TryGetValue(row.LeagueDefinition.id ?? "", out var look))
        {
            BackgroundImage?.Colour = ArenaArt.Colour(look.Band);
            TimeImage?.Colour = ArenaArt.Colour(look.Box);
            var text = ArenaArt.Colour(look.Text);
            foreach (var label in new[] { TimeText, DescriptionText, RewardsText, EndText })
            {
                label?.Colour = text;
            }
        }

        // Counts filled slots, not entries, so skipped rewards leave no gap: amounts 5, 0 and 20
        // fill slots 0 and 1, and the rest are hidden below. Entries beyond the last slot are
        // dropped.
        var shown = 0;
        foreach (var (_, id, amount) in row.Definition.rewards.Entries())
        {
            if (amount <= 0 || shown >= ArenaRewards.Length)
            {
                continue;
            }

            var currency = DefinitionsModel?.CurrencyDefModel.GetDefinition(id, false, false);
            // Without a definition for the currency, its id is used as the icon name.
            ArenaRewards[shown].SetData(currency?.icon ?? id, amount);
            shown++;
        }

        for (var i = shown; i < ArenaRewards.Length; i++)
        {
            ArenaRewards[i].Owner.SetActive(false);
        }

        DescriptionText?.Text = row.Description;
        DescriptionText?.Owner.SetActive(row.Description.Length > 0);
        RefreshTime();
        _timeToRefresh = 1;
    }

    /// <summary>The league window's time left; past the season's end the window ends with the season.</summary>
    public void RefreshTime()
    {
        // Cleared first, so the early returns leave a blank instead of an old time. They do not
        // touch which of the rewards and the end text is visible.
        TimeText?.Text = "";
        if (_arena is not { } arena || GameContext is not { } game)
        {
            return;
        }

        var now = game.CurrentTickDateTime;
        if (!arena.IsLeagueOpen(now))
        {
            return;
        }

        var end = arena.GetLeagueEndTime();
        // With a window ending on day 12 and a season ending on day 10, the countdown runs to day
        // 10 and the end text replaces the rewards. When both end at the same moment the rewards
        // stay.
        var seasonEnds = end > arena.GetSeasonEndTime();
        if (seasonEnds)
        {
            end = arena.GetSeasonEndTime();
        }

        RewardsText?.Owner.SetActive(!seasonEnds);
        RewardsPanel?.SetActive(!seasonEnds);
        EndText?.Owner.SetActive(seasonEnds);
        // A passed end counts as zero, and fractions are cut off, so 59.9 seconds becomes 59.
        var seconds = Math.Max(0, (long)(end - now).TotalSeconds);
        TimeText?.Text = RemainingTimeText.Clock(seconds, false);
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        // Unscaled time keeps the refresh at its pace when the game's time scale changes. The
        // timer restarts at 1 without carrying over the excess, so a long frame causes one redraw,
        // not several.
        _timeToRefresh -= Host.Time.UnscaledDeltaTime;
        if (_timeToRefresh <= 0)
        {
            _timeToRefresh = 1;
            RefreshTime();
        }
    }

    /// <summary>The panel's parts: the sector text on the left, the rewards, the time box on the right.</summary>
    public static ArenaRewardsRowBehaviour Build(SceneObject row, ScreenKit kit, Image background)
    {
        var panel = new SceneObject("RewardsRow", row, rect: true).Fill();
        var behaviour = panel.AddComponent<ArenaRewardsRowBehaviour>();
        // The image belongs to the whole list row, not to this panel, so the league colour set in
        // SetData tints the entire row.
        behaviour.BackgroundImage = background;
        behaviour.DescriptionText = kit.Text(new SceneObject("DescriptionText", panel, rect: true).At(new System.Numerics.Vector2(0, 0.5f), new System.Numerics.Vector2(430, 80), new System.Numerics.Vector2(30, 0)), "", 32, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        // Longer sector texts shrink from 32 down to 20 to fit the 430 by 80 box.
        behaviour.DescriptionText.AutoSize = true;
        behaviour.DescriptionText.MinSize = 20;
        behaviour.DescriptionText.MaxSize = 32;
        behaviour.RewardsText = kit.Text(new SceneObject("RewardsText", panel, rect: true).At(new System.Numerics.Vector2(0, 0.5f), new System.Numerics.Vector2(150, 80), new System.Numerics.Vector2(470, 0)), behaviour.Translate("ARN222") ?? "Rewards", 28, ScreenKit.TextDark);
        var rewards = new SceneObject("RewardsPanel", panel, rect: true).At(new System.Numerics.Vector2(0, 0.5f), new System.Numerics.Vector2(RewardSlots * 130, 80), new System.Numerics.Vector2(630, 0));
        behaviour.RewardsPanel = rewards;
        behaviour.ArenaRewards = new ArenaRewardBehaviour[RewardSlots];
        for (var i = 0; i < RewardSlots; i++)
        {
            behaviour.ArenaRewards[i] = ArenaRewardBehaviour.Build(rewards, kit, i);
        }

        var time = new SceneObject("TimePanel", panel, rect: true).At(new System.Numerics.Vector2(1, 0.5f), new System.Numerics.Vector2(200, 64), new System.Numerics.Vector2(-24, 0));
        behaviour.TimePanel = time;
        behaviour.TimeImage = kit.Picture(time, kit.Widget("Panel"), Rgba.White, sliced: true);
        behaviour.TimeText = kit.Text(new SceneObject("TimeText", time, rect: true).Fill(), "", 30, ScreenKit.TextDark);
        // On a 1500-wide row this covers 1060 to 1260, which lies within the rewards panel's 630
        // to 1410. RefreshTime therefore shows one or the other; the text starts hidden until
        // then.
        behaviour.EndText = kit.Text(new SceneObject("EndText", panel, rect: true).At(new System.Numerics.Vector2(1, 0.5f), new System.Numerics.Vector2(200, 80), new System.Numerics.Vector2(-240, 0)), behaviour.Translate("ARN223") ?? "End", 32, ScreenKit.TextDark);
        behaviour.EndText.Owner.SetActive(false);
        return behaviour;
    }
}
