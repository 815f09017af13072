/*
 * Takes the dungeon screen into a fight and back. OnDungeonSquadSelected turns the chosen slots
 * into teams, hides or covers the screen and opens the fight popup. OnPopupCloseCompleted undoes
 * that, either when the Victory or Defeat popup closes or when the fight popup closes with the
 * screen still hidden or covered.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

public sealed partial class DungeonBehaviour
{
    /// <summary>The squad was chosen: seat it in the dungeon's squad, build both sides twice and open the fight.</summary>
    private void OnDungeonSquadSelected(DungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent evt)
    {
        if (Game is not { } game || DefinitionsModel is not { } definitions)
        {
            return;
        }

        _runningStageDefinition = evt.Data.EnemyDefData;
        var squad = Model.GetSquad(_dungeonDefId);
        if (squad != null)
        {
            squad.Clear();
            // Slots with hero id 0 are empty and are left out; the squad was cleared first so that
            // no hero of the last fight stays seated.
            foreach (var slot in evt.SquadSlotData.Where(s => s.HeroInstId != 0))
            {
                squad.Add(game.HeroModel.GetHero(slot.HeroInstId) ?? throw new InvalidOperationException("no hero " + slot.HeroInstId + " for the dungeon squad"), slot.SlotDefId);
            }
        }

        // Both copies pick their enemies from the stage's seed, so the side shown (here and in the enter-fight popup) is the side computed.
        var pickSeed = DungeonEnterFightBehaviour.EnemyPickSeed(evt.Data);
        var defense = GameFightUtils.GetEnemies(_runningStageDefinition, definitions, GameFightUtils.CreateEnemyPickRandom(pickSeed))
            ?? throw new InvalidOperationException("dungeon stage " + _runningStageDefinition.id + " has no enemies");
        // A second generator from the same seed repeats the draw. Sharing the first one would
        // carry on its sequence and could pick other enemies.
        var defenseCopy = GameFightUtils.GetEnemies(_runningStageDefinition, definitions, GameFightUtils.CreateEnemyPickRandom(pickSeed))!;
        var heroes = squad ?? throw new InvalidOperationException("the dungeon " + _dungeonDefId + " has no squad");
        var offense = SquadFightTeam.FromSquad(heroes, definitions);
        var offenseCopy = SquadFightTeam.FromSquad(heroes, definitions);
        if (evt.Skip)
        {
            // A skipped fight has no scene to show, so the screen stays visible under the loading
            // widget.
            LoadingAnimationWidget?.SetActive(true);
        }
        else
        {
            Owner.SetActive(false);
            HideCurrencies();
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.DungeonFightPopup, new DungeonFightPopupBehaviour.DungeonFightPopupProperties
        {
            FromPrefab = true,
            DefenseFightTeam = defense,
            DefenseFightTeamCopy = defenseCopy,
            OffenseFightTeam = offense,
            OffenseFightTeamCopy = offenseCopy,
            DefData = evt.Data,
            Skip = evt.Skip,
            SquadSlotData = evt.SquadSlotData,
        });
    }

    private void OnPopupCloseCompleted(OnPopupCloseCompletedEvent evt)
    {
        // The single | binds tighter than &&, so this reads: active, the fight popup closed, and
        // the screen either hidden or still loading. If a result popup has already restored the
        // screen, neither holds and the method returns at the next check.
        if (IsActive && evt.PopupId == Popup.DungeonFightPopup && !Owner.ActiveSelf | LoadingAnimationWidget?.ActiveSelf == true)
        {
            // A fight refused before it began leaves no result popup to bring the screen back.
            LoadingAnimationWidget?.SetActive(false);
            Owner.SetActive(true);
            ShowCurrencies();
            return;
        }

        if (!IsActive || (evt.PopupId != Popup.Victory && evt.PopupId != Popup.Defeat))
        {
            return;
        }

        LoadingAnimationWidget?.SetActive(false);
        Owner.SetActive(true);
        ShowCurrencies();
        _dungeonBackground?.RefreshAfterFightEnded();
        // The flag is set when the tapped stage was the current one. Winning it moves the map to
        // the new highest stage; winning an older stage, or losing, leaves the map where it is.
        if (evt.PopupId == Popup.Victory && _isMaxDungeonLevel && _dungeonScroll != null)
        {
            _isMaxDungeonLevel = false;
            _dungeonBackground?.ScrollToMaxDungeon(true, _dungeonScroll, Model.GetMaxStage(_dungeonDefId));
            RefreshDifficultyButtons();
        }
    }
}
