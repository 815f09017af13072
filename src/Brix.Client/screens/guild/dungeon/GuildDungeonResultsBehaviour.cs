/*
 * Shows figures that were settled before it opened: it works out the bar lengths and lays out
 * reward icons, but sends no claim. OnActivateStarted fills the texts and bars, then puts the
 * rewards either in the scrolling list or in the row with its bonus part. The properties are kept
 * in Shown, from which OnStatsClicked opens the statistics popup. The created icons are collected
 * in _slots and disposed before the next filling and after closing.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One guild boss attack's result: the damage, the boss's hit points before and after, and the claimed rewards.</summary>
public sealed class GuildDungeonResultsBehaviour : PopupBehaviour<GuildDungeonResultsBehaviour.PopupProperties>
{
    /// <summary>
    /// Holds the icons of both the fixed and the bonus rewards, so one Dispose call covers them
    /// together.
    /// </summary>
    private readonly List<IRewardIcon> _slots = new();

    public override PopupId PopupId => Popup.GuildDungeonResults;

    public Label? TitleText { get; set; }

    public Label? DamageDealtText { get; set; }

    public Label? BossHpText { get; set; }

    public SceneObject? HpFill { get; set; }

    /// <summary>
    /// The bar for the hit points before the attack; HpFill shows what is left, so the difference
    /// between them is the damage.
    /// </summary>
    public SceneObject? HpFillBefore { get; set; }

    public SceneObject? Container { get; set; }

    public SceneObject? PlusPanel { get; set; }

    /// <summary>The row of reward slots (its slots under <see cref="Container"/>).</summary>
    public SceneObject? RewardsScroll { get; set; }

    /// <summary>The rewards as a list that scrolls sideways, for a result that asks for it.</summary>
    public ScrollView? ScrollWidget { get; set; }

    public SceneObject? DefeatedText { get; set; }

    public PopupProperties? Shown { get; private set; }

    /// <summary>
    /// Closes without animation, whatever the caller asks for.
    /// </summary>
    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void OnActivateStarted(PopupProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Kept even when the check below leaves early, so the statistics can still be opened from
        // it.
        Shown = properties;
        if (properties == null || PresentationContext is not { } presentation || Container == null)
        {
            return;
        }

        TitleText.Put(properties.BossName);
        DamageDealtText.Put(NumberFormatter.ToFormattedString(properties.DamageDealt));
        // Damage may exceed what the boss had: 3800 hit points and 5000 damage leave 0, not -1200.
        // The damage text still shows the full 5000.
        var after = Math.Max(0, properties.BossHp - properties.DamageDealt);
        // At least 1, so the divisions for the bars never divide by zero.
        var total = Math.Max(1, properties.TotalBossHp);
        if (HpFillBefore != null)
        {
            // The cast keeps the fraction: 3800 of 5000 gives 0.76, where whole-number division
            // would give 0.
            GuildWidgets.SetBar(HpFillBefore, (double)properties.BossHp / total);
        }

        if (HpFill != null)
        {
            GuildWidgets.SetBar(HpFill, (double)after / total);
        }

        BossHpText.Put(NumberFormatter.ToFormattedString(after) + " / " + NumberFormatter.ToFormattedString(properties.TotalBossHp));
        DefeatedText?.SetActive(properties.BossDefeated);
        // Removes icons left from an earlier showing; otherwise a second activation would add its
        // rewards to the old ones.
        FightPopupRewards.Dispose(_slots);
        var fixedRewards = new RewardsDictionary();
        fixedRewards.AddRewards(properties.Rewards);
        // Both layouts are hidden first, so a reused popup does not keep the one from its last
        // showing.
        RewardsScroll?.SetActive(false);
        ScrollWidget?.Owner.SetActive(false);
        // Falls back to the row when the list or its content is missing, even if the result asked
        // for the list.
        if (properties.UseScrollWidget && ScrollWidget?.Content?.Owner is { } list)
        {
            // The list shows the rewards alone: bonus rewards have no place in it.
            ScrollWidget.Owner.SetActive(true);
            FightPopupRewards.Create(presentation, list, fixedRewards, 1, PopupId, _slots);
            ScrollWidget.HorizontalNormalizedPosition = 0;
            return;
        }

        RewardsScroll?.SetActive(true);
        FightPopupRewards.Create(presentation, Container, fixedRewards, 1, PopupId, _slots);
        PlusPanel?.SetActive(properties.BonusRewards.Count > 0);
        if (properties.BonusRewards.Count > 0)
        {
            // The order matters: the fixed rewards are already created, the plus now moves behind
            // its siblings, and the bonus icons are created after it.
            PlusPanel?.SetAsLastSibling();
            var bonus = new RewardsDictionary();
            bonus.AddRewards(properties.BonusRewards);
            FightPopupRewards.Create(presentation, Container, bonus, 1, PopupId, _slots);
        }
    }

    protected override void OnDeactivateCompleted()
    {
        FightPopupRewards.Dispose(_slots);
        base.OnDeactivateCompleted();
    }

    public const float StatsDelay = 0.1f;

    /// <summary>The attack's statistics above the results; the fallen flag is the server's.</summary>
    public void OnStatsClicked()
    {
        // Nothing has been shown yet, so there are no statistics to open.
        if (Shown is not { } shown)
        {
            return;
        }

        // The delayed task uses the result captured at the click, even if Shown changes during the
        // wait.
        LocalDelayedTask(() => PresentationContext?.PopupModel.OpenPopup(Popup.FightStats, new FightStatsBehaviour.FightStatsProperties
        {
            Victory = shown.BossDefeated,
            FightsData = shown.FightsData,
            LeftTeams = shown.LeftTeams,
            RightTeams = shown.RightTeams,
            LeftPlayer = shown.LeftPlayer,
            RightPlayer = shown.RightPlayer,
            ShowEnemyIcons = true,
            ShowElementalEyes = false,
        }), StatsDelay);
    }

    /// <summary>The rewards were granted by the claim; claiming only closes.</summary>
    public void OnClaimClicked() => OnCloseButtonClicked();

    public sealed class PopupProperties : ScreenProperties
    {
        public List<FightData> FightsData { get; set; } = new();

        public List<Reward> Rewards { get; set; } = new();

        /// <summary>
        /// When empty, the plus panel is hidden and no second group of icons is created.
        /// </summary>
        public List<Reward> BonusRewards { get; set; } = new();

        public List<List<IHeroDataReadOnly>> LeftTeams { get; set; } = new();

        public List<List<IHeroDataReadOnly>> RightTeams { get; set; } = new();

        /// <summary>
        /// The full length of both bars, and the number after the slash in the hit point text.
        /// </summary>
        public long TotalBossHp { get; set; }

        /// <summary>
        /// Hit points before the attack; passing the value after it would count the damage twice.
        /// </summary>
        public long BossHp { get; set; }

        public long DamageDealt { get; set; }

        /// <summary>
        /// Decides the fallen text and the victory flag of the statistics; it is not worked out
        /// from the remaining hit points.
        /// </summary>
        public bool BossDefeated { get; set; }

        /// <summary>The rewards in a list that scrolls instead of a row of slots; bonus rewards are then not shown.</summary>
        public bool UseScrollWidget { get; set; }

        public string? BossName { get; set; }

        public PlayerDetailData? LeftPlayer { get; set; }

        public PlayerDetailData? RightPlayer { get; set; }
    }
}
