using System.Globalization;
using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The popup after a lost stage of a feature fight: the rewards still earned, or hints with links to grow
/// stronger (only to places the player can reach), the elo change, OK, the way to the statistics and a figure
/// that hangs its head.
/// </summary>
public sealed class DefeatBehaviour : PopupBehaviour<DefeatBehaviour.OpenProperties>
{
    public const string HeroesLink = "Heroes";
    public const string SummonLink = "Summon";
    public const string BlacksmithLink = "Blacksmith";

    /// <summary>The trigger of the figure's clip for a lost fight.</summary>
    public const string DefeatTrigger = "defeat";

    private readonly List<IRewardIcon> _icons = new();

    public override PopupId PopupId => Popup.Defeat;

    public SceneObject? Container { get; set; }

    public Label? EloPointsText { get; set; }

    public SceneObject? EloPanel { get; set; }

    public Label? NoRewardsText { get; set; }

    public SceneObject? NoRewardsPanel { get; set; }

    public SceneObject? ScrollPanel { get; set; }

    public SceneObject? HelpPanel { get; set; }

    public SceneObject? Help1Panel { get; set; }

    public SceneObject? Help2Panel { get; set; }

    public SceneObject? Help3Panel { get; set; }

    /// <summary>Where the figure stands; it is built from the art when the popup first opens.</summary>
    public SceneObject? ProfessorHolder { get; set; }

    /// <summary>The rig template the figure is copied from.</summary>
    public string ProfessorRig { get; set; } = "";

    [NotCopied] private RigView? _professorAnimator;

    /// <summary>The figure, or none when the art lacks its rig.</summary>
    public RigView? ProfessorAnimator => _professorAnimator;

    public IReadOnlyList<IRewardIcon> Icons => _icons;

    protected override bool IsFromPrefab => true;

    public void OnOkClicked() => OnCloseButtonClicked();

    public void OnUpgradeClicked() => PresentationContext?.UseLinkModel.ShowLink(HeroesLink);

    public void OnSummonClicked() => PresentationContext?.UseLinkModel.ShowLink(SummonLink);

    public void OnForgeClicked() => PresentationContext?.UseLinkModel.ShowLink(BlacksmithLink);

    public void OnStatsClicked() => LocalDelayedTask(OpenStats, VictoryBehaviour.StatsDelay);

    public void OpenStats() =>
        PopupModel?.OpenPopup(Popup.FightStats, FightStatsBehaviour.FightStatsProperties.Of(false, _openProperties ?? new OpenProperties()));

    /// <summary>One slot per reward, shown at once.</summary>
    public void DrawRewards(RewardsDictionary rewards, int multiple)
    {
        RemoveRewardsIcons();
        if (Container != null && PresentationContext is { } context)
        {
            FightPopupRewards.Create(context, Container, rewards, multiple, PopupId, _icons);
        }
    }

    public void RemoveRewardsIcons() => FightPopupRewards.Dispose(_icons);

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        var p = properties ?? new OpenProperties();
        var hasRewards = p.Rewards is { } r && r.HasRewards();
        if (hasRewards)
        {
            DrawRewards(p.Rewards!, 1);
        }

        ScrollPanel?.SetActive(hasRewards);
        HelpPanel?.SetActive(!hasRewards);
        NoRewardsText?.Owner.SetActive(!hasRewards);
        NoRewardsPanel?.SetActive(!hasRewards);
        EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.LossScreenTower });
        EloPanel?.SetActive(p.ShowEloPoints);
        EloPointsText?.Text = p.EloPoints.ToString(CultureInfo.InvariantCulture);
        var links = PresentationContext?.UseLinkModel;
        Help1Panel?.SetActive(links?.IsLinkLocked(HeroesLink, null) == false);
        Help2Panel?.SetActive(links?.IsLinkLocked(SummonLink, null) == false);
        Help3Panel?.SetActive(links?.IsLinkLocked(BlacksmithLink, null) == false);
        if (_professorAnimator == null && ProfessorHolder != null && ProfessorRig.Length > 0)
        {
            _professorAnimator = ResultPopupCharacter.Build(AssetModel, ProfessorRig, ProfessorHolder, this);
        }
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        if (_professorAnimator is { IsDestroyed: false, Enabled: true } rig && rig.Owner.ActiveInHierarchy && Owner.ActiveInHierarchy
            && rig.Animator.HasController)
        {
            rig.Trigger(DefeatTrigger);
        }
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        RemoveRewardsIcons();
        if (_professorAnimator is { IsDestroyed: false } rig)
        {
            rig.Animator.Rebind();
        }
    }

    /// <summary>What the defeat popup shows; every opener opens it from its template.</summary>
    public sealed class OpenProperties : ScreenProperties, IFightResultProperties
    {
        public IReadOnlyList<FightData> FightsData { get; init; } = [];

        public IReadOnlyList<List<IHeroDataReadOnly>> LeftTeams { get; init; } = [];

        public IReadOnlyList<List<IHeroDataReadOnly>> RightTeams { get; init; } = [];

        public PlayerDetailData? LeftPlayer { get; init; }

        public PlayerDetailData? RightPlayer { get; init; }

        public bool ShowEnemyIcons { get; init; }

        public bool ShowElementalEyesIcons { get; init; }

        public bool ShowEloPoints { get; init; }

        public int EloPoints { get; init; }

        public RewardsDictionary? Rewards { get; init; }
    }
}
