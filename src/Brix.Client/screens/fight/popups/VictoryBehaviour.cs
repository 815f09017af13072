using System.Globalization;
using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The popup after a won stage of a feature fight: the stage's rewards, the elo gain, a boss event's damage,
/// the claim buttons, the way to the statistics and a speech bubble with a victory text drawn by weight.
/// </summary>
public sealed class VictoryBehaviour : PopupBehaviour<VictoryBehaviour.VictoryPopupProperties>
{
    /// <summary>Seconds between a tap on the statistics button and the statistics opening.</summary>
    public const float StatsDelay = 0.1f;

    private readonly List<IRewardIcon> _rewardSlots = new();
    private RewardsDictionary? _rewards;
    private bool _isDouble;

    public override PopupId PopupId => Popup.Victory;

    /// <summary>The popup's window, sized to the rows it shows; set on the template.</summary>
    public SceneObject? Window { get; set; }

    public SceneObject? Container { get; set; }

    public TextButtonElement? ClaimButton { get; set; }

    public TextButtonElement? ClaimDoubleButton { get; set; }

    public SceneObject? RewardsScroll { get; set; }

    public Label? EloPointsText { get; set; }

    public SceneObject? EloPanel { get; set; }

    public Label? BubbleText { get; set; }

    /// <summary>Where the speaker of the victory line stands; its figure is a copy of the rig template of the line's animation.</summary>
    public SceneObject? ProfessorHolder { get; set; }

    [NotCopied] private RigView? _professorAnimator;

    /// <summary>The speaker of the last victory line, or none for a line without one.</summary>
    public RigView? Professor => _professorAnimator;

    public SceneObject? BossEventPanel { get; set; }

    /// <summary>The window's title and badge; set on the template.</summary>
    public Label? TitleText { get; set; }

    public Image? Badge { get; set; }

    /// <summary>The badges of a won fight and of a fallen squad; set on the template.</summary>
    public (Sprite? Won, Sprite? Fell) Badges { get; set; }

    public SceneObject? BossEventRewardsIcon { get; set; }

    public Label? BossEventDamage { get; set; }

    public Label? BossEventRewardsCount { get; set; }

    public IReadOnlyList<IRewardIcon> RewardSlots => _rewardSlots;

    protected override bool IsFromPrefab => true;

    /// <summary>Claims; in double mode the rewards are claimed a second time first. Closes like the close button.</summary>
    public void OnClaimClicked()
    {
        if (_isDouble && _rewards != null)
        {
            AddCommand(new DoubleClaimRewardsInput { Rewards = _rewards.ToList(), LoopId = (int)(_openProperties?.Loop ?? FightLoop.None) });
        }

        OnCloseButtonClicked();
    }

    /// <summary>The double-claim button: the rewards are claimed twice.</summary>
    public void OnClaimDoubleClicked()
    {
        _isDouble = true;
        OnClaimClicked();
    }

    public void OnStatsClicked() => LocalDelayedTask(OpenStats, StatsDelay);

    /// <summary>Opens the statistics above this popup, which stays open below them.</summary>
    public void OpenStats() =>
        PopupModel?.OpenPopup(Popup.FightStats, FightStatsBehaviour.FightStatsProperties.Of(true, _openProperties ?? new VictoryPopupProperties()));

    /// <summary>Rebuilds the reward row: every reward of every type in order, its amount times <paramref name="multiple"/>.</summary>
    public void UpdateIcons(RewardsDictionary? rewards, int multiple)
    {
        FightPopupRewards.Dispose(_rewardSlots);
        if (rewards == null || !rewards.HasRewards() || Container == null || PresentationContext is not { } context)
        {
            return;
        }

        FightPopupRewards.Create(context, Container, rewards, multiple, PopupId, _rewardSlots);
    }

    protected override void OnActivateStarted(VictoryPopupProperties? properties)
    {
        base.OnActivateStarted(properties);
        var p = properties ?? new VictoryPopupProperties();
        _isDouble = false;
        _rewards = p.Rewards;
        EloPanel?.SetActive(p.ShowEloPoints);
        EloPointsText?.Text = "+" + p.EloPoints.ToString(CultureInfo.InvariantCulture);
        RewardsScroll?.SetActive(p.Rewards is { } r && r.HasRewards());
        BossEventPanel?.SetActive(p.BossEventDamage > 0);
        BossEventRewardsIcon?.SetActive(p.BossRewardsCount > 0);
        BossEventDamage?.Text = Brix.Core.Framework.NumberFormatter.ToFormattedString(p.BossEventDamage);
        BossEventRewardsCount?.Text = p.BossRewardsCount.ToString(CultureInfo.InvariantCulture);
        UpdateIcons(p.Rewards, 1);
        ClaimButton?.SetText(p.ButtonText);
        if (ClaimDoubleButton != null)
        {
            ClaimDoubleButton.Unlock(LockType.Default);
            if (p.ShowDoubleClaim)
            {
                ClaimDoubleButton.Show();
            }
            else
            {
                ClaimDoubleButton.Hide();
            }
        }

        if (Window != null)
        {
            // A fight without rewards (a friend fight) shows no empty rewards box.
            ResultWindowRows.Stack(Window, [RewardsScroll], [EloPanel, BossEventPanel]);
        }

        TitleText?.Text = Translate(p.SquadFell ? "FGT013" : "FGT012") ?? TitleText.Text;
        Badge?.Sprite = p.SquadFell ? Badges.Fell : Badges.Won;
        EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = p.SquadFell ? SoundType.LossScreenTower : SoundType.VictoryScreenTower });
        if (p.SquadFell)
        {
            // No cheer for a squad that fell.
            BubbleText?.Owner.Parent?.SetActive(false);
            ShowProfessor(string.Empty);
        }
        else
        {
            DrawVictoryText();
        }
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();

        // Fight rigs cheer with their happy jump.
        if (_professorAnimator is { IsDestroyed: false } rig && rig.Owner.ActiveInHierarchy)
        {
            rig.Trigger("happy");
        }
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        FightPopupRewards.Dispose(_rewardSlots);
        if (_professorAnimator is { IsDestroyed: false } rig)
        {
            rig.Animator.Rebind();
        }
    }

    private void DrawVictoryText()
    {
        if (BubbleText == null)
        {
            return;
        }

        var rows = DefinitionsModel?.VictoryTextDefModel.GetDefinitions().ToList() ?? [];
        var shown = rows.Count > 0;
        BubbleText.Owner.Parent?.SetActive(shown);
        if (shown)
        {
            var index = new RandomGeneratorClientOnlyModel().RandomIndexByWeights(rows.ConvertAll(r => r.weight));
            BubbleText.Text = Translate(rows[index].loca) ?? rows[index].loca;
            ShowProfessor(rows[index].animation);
        }
    }

    private void ShowProfessor(string animation)
    {
        _professorAnimator?.Owner.Destroy();
        _professorAnimator = null;
        if (string.IsNullOrEmpty(animation) || ProfessorHolder == null)
        {
            return;
        }

        _professorAnimator = ResultPopupCharacter.Build(AssetModel, animation, ProfessorHolder, this);
    }

    /// <summary>What the victory popup shows; every opener opens it from its template.</summary>
    public sealed class VictoryPopupProperties : ScreenProperties, IFightResultProperties
    {
        public string PopupTitle { get; init; } = "";

        public bool ShowDoubleClaim { get; init; }

        public IReadOnlyList<FightData> FightsData { get; init; } = [];

        public RewardsDictionary? Rewards { get; init; }

        public int EloPoints { get; init; }

        public bool ShowEloPoints { get; init; }

        public double BossEventDamage { get; init; }

        public int BossRewardsCount { get; init; }

        public PlayerDetailData? LeftPlayer { get; init; }

        public PlayerDetailData? RightPlayer { get; init; }

        public IReadOnlyList<List<IHeroDataReadOnly>> LeftTeams { get; init; } = [];

        public IReadOnlyList<List<IHeroDataReadOnly>> RightTeams { get; init; } = [];

        public bool ShowEnemyIcons { get; init; }

        public bool ShowElementalEyesIcons { get; init; }

        public FightLoop Loop { get; init; }

        public string ButtonText { get; init; } = "";

        /// <summary>The squad fell, yet its damage earned the rewards: titled a defeat, with no victory cheer.</summary>
        public bool SquadFell { get; init; }
    }
}
