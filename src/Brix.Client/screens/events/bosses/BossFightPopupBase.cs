using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>
/// Shows a boss fight the backend already decided: on the boss fight scene with the backend's seed, or calculated at
/// once when the player skips. Whether the shown stage is won decides nothing: the rewards of the backend's damage
/// choose between the victory and the defeat popup, and the popup closes when that one closes.
/// </summary>
public abstract class BossFightPopupBase<TProperties> : StageFightPopupBehaviour<TProperties>
    where TProperties : ScreenProperties, new()
{
    public const float ResultDelay = 1.8f;
    public const float ResultStageSkippedDelay = 0.1f;
    public const string FpsContext = "BossEventFight";

    [NotCopied] private bool _fightStarted;
    [NotCopied] private bool _resultShown;
    [NotCopied] protected PlayerDetailData? _leftPlayer;
    [NotCopied] protected PlayerDetailData? _rightPlayer;

    public PlayerDetailData? RightPlayer => _rightPlayer;

    protected GameContext? Game => GameContext as GameContext;

    /// <summary>The event, its boss, both sides, the skip choice and the backend's seed.</summary>
    protected abstract (EventDefData Event, EventBossFightDefData Boss, FightTeam Offense, FightTeam Defense, bool Skip, int Seed)? Fight { get; }

    /// <summary>The stage ended (shown or calculated); the rewards decide the result popup.</summary>
    protected abstract void OnFightEnded(IReadOnlyList<FightData> fights);

    protected override void OnActivateStarted(TProperties? properties)
    {
        base.OnActivateStarted(properties);
        _fightStarted = false;
        _resultShown = false;
        if (Fight is { Skip: true })
        {
            StartFight();
        }
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        if (!_fightStarted)
        {
            StartFight();
        }
    }

    /// <summary>The first boss hero's translated name; the right player of the result popups.</summary>
    protected string BossName(FightTeam defense)
    {
        var boss = defense.BossHeroes.FirstOrDefault() ?? defense.Squads[0].HeroDatas[0];
        var name = boss.GetDefinition().name;
        return Translate(name) ?? name;
    }

    /// <summary>The "Events" loop row's icon; without one, the last boss hero that has a player icon.</summary>
    protected int FightIconId(FightTeam defense)
    {
        var definitions = Game!.DefinitionsModel;
        var icon = definitions.LoopsDefModel.GetDefinition(CoreLoop.Events.ToString(), true, false)?.icon_id ?? 0;
        if (icon != 0)
        {
            return icon;
        }

        foreach (var boss in defense.BossHeroes.OfType<HeroData>())
        {
            var name = boss.GetEnemyIcon();
            if (definitions.PlayerIconsDefModel.GetDefinitions().FirstOrDefault(r => r.icon == name) is { } row)
            {
                icon = row.def_id;
            }
        }

        return icon;
    }

    /// <summary>After the stage: the victory popup when the backend's damage earned anything, the defeat popup otherwise.</summary>
    protected void ShowResult(RewardsDictionary rewards, double damage, int rewardsCount)
    {
        if (_resultShown)
        {
            return;
        }

        _resultShown = true;
        var skipped = FightBehaviour?.FightViewDataProvider.IsStageSkipped ?? false;
        LocalDelayedTask(() => OpenResult(rewards, damage, rewardsCount), skipped ? ResultStageSkippedDelay : ResultDelay);
    }

    private void StartFight()
    {
        if (Fight is not { } f || Game is not { } game)
        {
            return;
        }

        _fightStarted = true;
        _leftPlayer = game.PlayerModel.GetPlayerDetailData();
        _rightPlayer = new PlayerDetailData { Name = BossName(f.Defense), IconId = FightIconId(f.Defense), GuildName = string.Empty };
        var fight = FightBehaviour;
        ClearLastStage();
        // The bar stands on the fight canvas, beside the scene root rather than under it.
        fight?.Parts.OfType<EventBossBarComponent>().FirstOrDefault()?.SetData(f.Boss.def_id);
        if (f.Skip || fight == null)
        {
            var datas = GameFightUtils.CalculateStage(EventBossFight.StageText + f.Event.def_id, f.Boss.fights_offsets_id, f.Offense, f.Defense,
                out _, out var left, out var right, null, f.Seed, game.DefinitionsModel, fight?.Services.Factories ?? new FightFactories());
            fight?.FightComponent?.LeftTeams.AddRange(left);
            fight?.FightComponent?.RightTeams.AddRange(right);
            fight?.FightViewDataProvider.FightDatas.AddRange(datas);
            OnFightEnded(datas);
            return;
        }

        Owner.SetActive(false);
        fight.StartStage(1, 0, BossName(f.Defense), f.Boss.background, f.Offense, f.Defense, f.Boss.fights_offsets_id, UnitAnimatorType.Normal, UnitAnimatorType.Elemental);
        ShowStage(fight, f.Seed, data => data.HideRightUnitsBar = true);
    }

    // The backend's damage, not the shown stage's winner, decides the result.
    protected override void OnStageEnded(FightLoop loop, bool won)
    {
        if (loop == FightLoop.BossEvent && _fightStarted && IsActive && FightBehaviour is { } fight)
        {
            OnFightEnded(fight.FightViewDataProvider.FightDatas);
        }
    }

    /// <summary>The popup that the result opened; closing it closes this one.</summary>
    protected virtual bool IsResultPopup(PopupId popup) => popup == Popup.Victory || popup == Popup.Defeat;

    /// <summary>A popup that follows the closed result popup; true keeps this popup open until that one closes too.</summary>
    protected virtual bool OpenAfterResult(PopupId closed) => false;

    /// <summary>
    /// The result popups: the victory popup when the backend's damage earned anything, the defeat popup otherwise.
    /// A squad that fell still gets its damage's rewards, but under the defeat's title and without a cheer.
    /// </summary>
    protected virtual void OpenResult(RewardsDictionary rewards, double damage, int rewardsCount)
    {
        var popups = PresentationContext?.PopupModel;
        var (datas, left, right) = ShownFight();
        var fell = EventBossFight.SquadFell(datas);
        FightResultPopups.Open(popups, rewards.HasRewards(), rewards, datas, left, right, (_leftPlayer, _rightPlayer), FightLoop.BossEvent, Translate("GUI034") ?? "Continue",
            new FightResultOptions { ShowEnemyIcons = false, ShowElementalEyesIcons = true, BossEventDamage = damage, BossRewardsCount = rewardsCount, RewardsOnDefeat = false, SquadFell = fell });
    }

    /// <summary>The fights of the stage shown or calculated, and both sides' heroes per fight.</summary>
    protected (List<FightData> Fights, List<List<IHeroDataReadOnly>> Left, List<List<IHeroDataReadOnly>> Right) ShownFight()
    {
        var fight = FightBehaviour;
        return (fight?.FightViewDataProvider.FightDatas ?? [], fight?.FightComponent?.LeftTeams ?? [], fight?.FightComponent?.RightTeams ?? []);
    }

    protected override void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        if (!IsActive || !IsResultPopup(e.PopupId) || OpenAfterResult(e.PopupId))
        {
            return;
        }

        FightBehaviour?.DeactivateView(false);
        Owner.SetActive(true);
        OnCloseButtonClicked();
    }
}
