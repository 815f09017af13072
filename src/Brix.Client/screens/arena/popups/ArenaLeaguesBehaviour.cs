/*
 * Fills the leagues popup from its properties each time it opens, then keeps the season countdown
 * running. Opening sets every league's flag, adapts the layout to the division the season starts
 * from, and draws or hides the chest. The popup registers itself as tickable on opening and
 * removes itself when it starts to close, so Tick runs only in between.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The five leagues as flags from Bronze to Challenger, the player's division marked on its league's flag, the
/// season chest the season's best division has earned so far and the season's countdown.
/// </summary>
public sealed class ArenaLeaguesBehaviour : PopupBehaviour<ArenaLeaguesProperties>, ITickable
{
    /// <summary>
    /// Compared with the arena's start division to decide whether the Bronze flag is shown.
    /// </summary>
    public const string FirstDivision = "Bronze5";
    public const float LayoutDelay = 0.01f;

    [NotCopied] private ArenaData? _arena;
    /// <summary>
    /// Time left until the countdown text is written again; zero or less means the next tick writes
    /// it.
    /// </summary>
    private float _timeToRefresh;

    public override PopupId PopupId => Popup.ArenaLeagues;

    protected override bool IsFromPrefab => true;

    public SceneObject? ArrowPanelPanel1 { get; set; }

    public SceneObject? DescriptionPanel { get; set; }

    public LeagueFlagBehaviour? BronzeFlag { get; set; }

    public LeagueFlagBehaviour? SilverFlag { get; set; }

    public LeagueFlagBehaviour? GoldFlag { get; set; }

    public LeagueFlagBehaviour? PlatinumFlag { get; set; }

    public LeagueFlagBehaviour? ChallengerFlag { get; set; }

    public ArenaChestBehaviour? ArenaChestBehaviour { get; set; }

    public Label? EndsText { get; set; }

    public HorizontalLayoutGroup? FlagsLayout { get; set; }

    /// <summary>
    /// Returns null for a value outside the five leagues, and also when the league's flag is not
    /// set, so callers must use a null check.
    /// </summary>
    public LeagueFlagBehaviour? Flag(ArenaLeague league) => league switch
    {
        ArenaLeague.Bronze => BronzeFlag,
        ArenaLeague.Silver => SilverFlag,
        ArenaLeague.Gold => GoldFlag,
        ArenaLeague.Platinum => PlatinumFlag,
        ArenaLeague.Challenger => ChallengerFlag,
        _ => null,
    };

    public void Tick()
    {
        _timeToRefresh -= FrameClock.Current.DeltaTime;
        if (_timeToRefresh > 0)
        {
            return;
        }

        var now = PresentationContext?.CurrentTickDateTime ?? default;
        // The text is emptied when there is no arena or its season is not open. The remaining time
        // is cut to whole seconds: 90.7 seconds left is formatted as 90.
        EndsText.Put(_arena != null && _arena.IsSeasonOpen(now) ? FormatRemainingTime((int)(_arena.GetSeasonEndTime() - now).TotalSeconds, false, true, true) : string.Empty);
        // Reset to a full second rather than added to, so a long frame causes one refresh and not
        // several in a row.
        _timeToRefresh = 1;
    }

    /// <summary>Always closes at once, whatever the caller asks.</summary>
    public override void DeactivateView(bool withAnimation = true) => base.DeactivateView(false);

    protected override void OnActivateStarted(ArenaLeaguesProperties? properties)
    {
        base.OnActivateStarted(properties);
        var definitions = DefinitionsModel ?? throw new InvalidOperationException("the leagues popup needs the definitions");
        // Switched off while flags change and the Bronze flag may disappear; the delayed task
        // below switches it on again.
        FlagsLayout?.Enabled = false;
        _arena = properties?.Arena;
        // Makes the first tick after opening write the countdown instead of leaving the old text
        // for a second.
        _timeToRefresh = 0;
        var division = properties?.DivisionDefinition;
        foreach (var league in Enum.GetValues<ArenaLeague>())
        {
            var row = definitions.ArenaLeaguesDefModel.GetDefinition((int)league, false, true)!;
            // Only the flag whose enum name equals the division's league_id gets the division, so
            // a league_id of "Gold" marks the Gold flag and the others receive null. Renaming an
            // enum member would break this match.
            Flag(league)?.SetData(row, division != null && division.league_id == league.ToString() ? division : null);
        }

        // A season starting at Bronze5 shows the Bronze flag and its arrow panel and puts the
        // description at x 55; a start in Silver hides both and puts it at x 0.
        var fromFirst = (_arena?.GetStartDivision() ?? string.Empty) == FirstDivision;
        BronzeFlag?.Owner.SetActive(fromFirst);
        ArrowPanelPanel1?.SetActive(fromFirst);
        if (DescriptionPanel?.Transform is { } description)
        {
            description.LocalPosition = new Vector3(fromFirst ? 55 : 0, description.LocalPosition.Y, description.LocalPosition.Z);
        }

        if (properties?.ChestDivisionDefinition is { } chest)
        {
            ArenaChestBehaviour?.Draw(chest);
        }
        else
        {
            ArenaChestBehaviour?.Hide();
        }

        // The flags' new widths are laid out once the layout runs again.
        LocalDelayedTask(() => FlagsLayout?.Enabled = true, LayoutDelay);
        PresentationContext?.AddTickableBehaviour(this);
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        // Pairs with the registration in OnActivateStarted; without it the closed popup would go
        // on being ticked.
        PresentationContext?.RemoveTickableBehaviour(this);
    }
}
