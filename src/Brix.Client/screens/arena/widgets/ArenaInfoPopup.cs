/*
 * Queues the arena's news and shows it in one panel, a message at a time. A segment load sets the
 * scheduled flags in OnSegmentObtained, and Process then takes one flag, clears it and shows its
 * message; each close calls Process again until nothing is left and the panel hides. A season
 * chest goes past this queue: it is shown directly and blocks the close button until the chest
 * popup reports the claim, which resumes Process. ScheduleInactive has to be called before the
 * segment load is handled, because a waiting inactivity notice replaces the check for a movement.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The arena screen's panel of news since the last visit, one message at a time: an unclaimed season chest, the
/// inactivity notice after a rejoin, a promotion or demotion, and the upgraded season chest. Each waits for the
/// close button (the chest for its claim); when none is left the panel hides and the currency bars come back.
/// </summary>
public sealed class ArenaInfoPopup : Behaviour
{
    public const int SecondsPerDay = 86400;

    /// <summary>
    /// Creation time of the movement on show, kept until the next Process call reports it as seen;
    /// null when there is nothing to report.
    /// </summary>
    private string? _notificationId;
    private int _arenaId;
    /// <summary>
    /// True from the moment the chest is shown until its claim event arrives.
    /// </summary>
    private bool _ignoreClose;

    public ArenaChestBehaviour? ArenaChestBehaviour { get; set; }

    public ArenaChestBehaviour? ArenaChestReward { get; set; }

    public ArenaRankWidget? ArenaRank { get; set; }

    public Label? DivisionNameText { get; set; }

    public Label? YouAreNowText { get; set; }

    public Label? InactiveText { get; set; }

    public SceneObject? MovementPanel { get; set; }

    public SceneObject? UpgradedPanel { get; set; }

    public SceneObject? LinePanel { get; set; }

    public SceneObject? ChestPanel { get; set; }

    public Label? ChestTitleText { get; set; }

    public ArenaBehaviour? ArenaBehaviour { get; set; }

    public bool ShowUpgradeScheduled { get; set; }

    public bool ShowMovementScheduled { get; set; }

    public bool ShowInactiveScheduled { get; set; }

    public int NextDivisionId { get; set; }

    public string LastPlayedAt { get; set; } = "";

    /// <summary>The panel shows a message.</summary>
    public bool IsMessageShown { get; private set; }

    public bool IgnoresClose => _ignoreClose;

    /// <summary>Whole days since a UTC time, rounded up; 0 or less for a time not in the past.</summary>
    public static int InactiveDays(string lastPlayedAt, DateTime now)
    {
        // A time without a zone is read as UTC; text that cannot be parsed counts as 0 days, which
        // leaves the inactivity text empty.
        if (!DateTime.TryParse(lastPlayedAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at))
        {
            return 0;
        }

        // Any started day counts in full: 25 hours are 90000 / 86400 = 1.04, so 2 days.
        return (int)MathF.Ceiling((float)(now - at).TotalSeconds / SecondsPerDay);
    }

    /// <summary>
    /// Only stores the notice; it appears when Process next runs, normally through the following
    /// OnSegmentObtained.
    /// </summary>
    public void ScheduleInactive(int nextDivisionId, string lastPlayedAt)
    {
        NextDivisionId = nextDivisionId;
        LastPlayedAt = lastPlayedAt ?? "";
        ShowInactiveScheduled = true;
    }

    /// <summary>After every segment load, with the season's top division the player had before it.</summary>
    public void OnSegmentObtained(int previousTopSeasonDivisionDefId)
    {
        if (ArenaBehaviour?.Online is not { } online || DefinitionsModel is not { } definitions)
        {
            return;
        }

        var model = online.Model;
        // The chest must come from a season before the arena's current one, be unclaimed both by
        // the model's flag and by its record of claimed seasons, and belong to a known division.
        if (online.PlayerModel.ArenaPlayer != null && !model.ChestClaimed && model.ChestSeasonId > 0 && model.Arena is { } arena
            && model.ChestSeasonId < arena.GetSeasonId() && !model.IsChestClaimed(model.ChestSeasonDefId)
            && definitions.ArenaDivisionsDefModel.GetDefinition(model.ChestDivisionDefId, true, false) is { } chestDivision)
        {
            ArenaBehaviour.HideCurrencies();
            ShowChestReward(chestDivision);
        }

        // With an inactivity notice waiting, the movement is not examined and the notice goes
        // straight to Process.
        if (!ShowInactiveScheduled)
        {
            if (!model.IsMovementNotificationReady)
            {
                return;
            }

            ShowMovementScheduled = true;
            var previous = definitions.ArenaDivisionsDefModel.GetDefinition(previousTopSeasonDivisionDefId, true, false);
            var top = definitions.ArenaDivisionsDefModel.GetDefinition(model.TopSeasonDivisionDefId, true, false);
            // The upgrade message needs a promotion to a higher top division than before: order 4
            // to 5 schedules it, while climbing back to a division already reached this season
            // leaves 5 at 5 and does not.
            if (model.Movement?.Direction == ArenaMovement.PROMOTED && previous != null && top != null && previous.order_num < top.order_num)
            {
                ShowUpgradeScheduled = true;
            }
        }

        // If a message is already up, including a chest shown just above, the new flags simply
        // wait until it is closed or claimed.
        if (!IsMessageShown)
        {
            ArenaBehaviour.HideCurrencies();
            Process();
        }
    }

    /// <summary>Shows the next waiting message (inactivity, movement, upgrade in that order) or hides the panel.</summary>
    public void Process()
    {
        var online = ArenaBehaviour?.Online;
        var definitions = DefinitionsModel;
        // The movement is reported when the player leaves its message, not when it appears.
        // Clearing the id keeps later calls from posting it again.
        if (_notificationId != null && online != null)
        {
            online.Post(this, new ArenaMovementSeenPostRequest { ArenaDefId = _arenaId, CreatedAt = _notificationId }, null);
            _notificationId = null;
        }

        if (online == null || definitions == null)
        {
            Hide();
            return;
        }

        if (ShowInactiveScheduled)
        {
            var division = definitions.ArenaDivisionsDefModel.GetDefinition(NextDivisionId, true, false);
            // Cleared before the division is checked, so an unknown division drops the notice and
            // the next kind of message gets its turn.
            ShowInactiveScheduled = false;
            if (division != null)
            {
                var now = PresentationContext?.CurrentTickDateTime ?? default;
                // An inactivity notice has no movement behind it: the null id means that nothing
                // is posted as seen when it closes.
                ShowMovement(0, ArenaArt.League(definitions, division.league_id), division, null, false, InactiveDays(LastPlayedAt, now));
                return;
            }
        }

        if (ShowMovementScheduled)
        {
            ShowMovementScheduled = false;
            if (online.Model.Movement is { } movement && definitions.ArenaDivisionsDefModel.GetDefinition(movement.NextDivisionDefId, true, false) is { } division)
            {
                ShowMovement(online.Model.ArenaDefId, ArenaArt.League(definitions, division.league_id), division, movement.CreatedAt, movement.Direction == ArenaMovement.PROMOTED, 0);
                // Has to follow ShowMovement, whose promoted argument reads the direction.
                // Afterwards this movement no longer passes the promotion test in
                // OnSegmentObtained, so it cannot schedule the upgrade message again.
                movement.Direction = ArenaMovement.NOT_CHANGED;
                return;
            }
        }

        if (ShowUpgradeScheduled)
        {
            ShowUpgradeScheduled = false;
            if (definitions.ArenaDivisionsDefModel.GetDefinition(online.Model.TopSeasonDivisionDefId, true, false) is { } top)
            {
                ShowUpgraded(top);
            }

            return;
        }

        Hide();
    }

    /// <summary>
    /// Does nothing while a chest waits for its claim; otherwise it moves on to the next message.
    /// </summary>
    public void OnCloseInfoClicked()
    {
        if (!_ignoreClose)
        {
            Process();
        }
    }

    /// <summary>Records the claim, adds the claim command and shows the chest with its content.</summary>
    public void OnOpenChestClicked()
    {
        if (ArenaBehaviour?.Online is not { } online || GameContext is not GameContext game)
        {
            return;
        }

        var definitions = game.DefinitionsModel;
        var model = online.Model;
        var division = definitions.ArenaDivisionsDefModel.GetDefinition(model.ChestDivisionDefId, true, false);
        var season = definitions.ArenaSeasonsDefModel.GetDefinition(model.ChestSeasonDefId, true, false);
        // Leaves before anything is recorded, so a chest with an unknown division or season is not
        // marked as claimed.
        if (division == null || season == null)
        {
            return;
        }

        var reward = definitions.ArenaSeasonRewardsDefModel.GetDefinitionBySeasonAndDivision(season.id ?? "", division.id ?? "");
        // Worked out once and passed to both the command and the popup, so the player sees the
        // same content that is claimed.
        var rewards = game.ArenaModelReadOnly.GetChestRewards(reward, division);
        // Records the same season id that OnSegmentObtained checks with IsChestClaimed before it
        // offers a chest.
        model.ClaimChest(model.ChestSeasonDefId);
        AddCommand(new ClaimArenaChestRewardInputData { ArenaDefId = model.ArenaDefId, SeasonId = model.ChestSeasonDefId, DivisionId = model.ChestDivisionDefId, Rewards = rewards });
        // The panel does not advance here; it waits for the popup's claim event, handled in
        // OnChestLootClaimed.
        PresentationContext?.PopupModel.OpenPopup(Popup.TowerChest, new ChestPopup.ChestPopupProperties
        {
            Loop = CoreLoop.Arena,
            DivisionDefinition = division,
            Rewards = rewards,
            Description = Translate(division.name) ?? division.name,
            ShowClaimedChest = true,
        });
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ChestPopup.ChestClaimClickedEvent>(OnChestLootClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ChestPopup.ChestClaimClickedEvent>(OnChestLootClaimed);
    }

    private void OnChestLootClaimed(ChestPopup.ChestClaimClickedEvent e)
    {
        // The event also carries the loop of the chest, and a claim from another loop must not
        // unlock this panel.
        if (e.Loop != CoreLoop.Arena)
        {
            return;
        }

        ArenaBehaviour?.ShowCurrencies();
        // Released before Process, so that a message shown next can be closed with the button.
        _ignoreClose = false;
        Process();
    }

    private void ShowChestReward(ArenaDivisionDefData division)
    {
        Show(chest: true);
        _ignoreClose = true;
        ArenaChestReward?.Draw(division);
        ChestTitleText.Put((Translate(division.name) ?? division.name) + " " + Translate("BLD050"));
    }

    /// <summary>
    /// Serves both the movement and the inactivity notice. The arena and notification ids are only
    /// stored here, for the next Process call to post; fewer than 1 inactive day empties the
    /// inactivity text.
    /// </summary>
    private void ShowMovement(int arenaId, ArenaLeagueDefData league, ArenaDivisionDefData division, string? notificationId, bool promoted, int inactiveDays)
    {
        Show(movement: true);
        _arenaId = arenaId;
        _notificationId = notificationId;
        ArenaRank?.SetData(league, division);
        YouAreNowText.Put(Translate(promoted ? "BLD048" : "BLD046"));
        InactiveText.Put(inactiveDays < 1 ? string.Empty : Translate("BLD047", inactiveDays));
        DivisionNameText.Put((Translate(division.name) ?? division.name) + " " + Translate("BLD049"));
    }

    private void ShowUpgraded(ArenaDivisionDefData division)
    {
        Show(upgraded: true);
        ArenaChestBehaviour?.Draw(division);
    }

    /// <summary>
    /// Callers name the one panel they want; the others default to false and are switched off, so
    /// nothing of the previous message remains. The line belongs to the movement and upgrade
    /// messages but not to the chest.
    /// </summary>
    private void Show(bool chest = false, bool movement = false, bool upgraded = false)
    {
        IsMessageShown = true;
        Owner.SetActive(true);
        ChestPanel?.SetActive(chest);
        MovementPanel?.SetActive(movement);
        UpgradedPanel?.SetActive(upgraded);
        LinePanel?.SetActive(movement || upgraded);
    }

    /// <summary>
    /// Ends the run of messages: the currency bars return, and with IsMessageShown false the next
    /// segment load can start Process again.
    /// </summary>
    private void Hide()
    {
        ArenaBehaviour?.ShowCurrencies();
        IsMessageShown = false;
        Owner.SetActive(false);
    }
}
