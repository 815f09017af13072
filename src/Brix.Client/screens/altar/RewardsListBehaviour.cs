using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Altar;

/// <summary>
/// The shared rewards popup: a read-only preview closes by its close button, a list of rewards just granted by its
/// claim button (granting is the opener's business). Currencies can be asked to come first.
/// </summary>
public sealed class RewardsListBehaviour : PopupBehaviour<RewardsListBehaviour.Properties>
{
    public static readonly Vector2 WindowSize = new(1100, 520);

    // Slots pop in from this frame on, as the window has grown in.
    private const int FirstPopFrame = 10;
    private const float ButtonsHeight = 100;
    private const float Spacing = 30;

    private readonly List<Reward> _shown = new();
    private RewardSlots? _slots;

    public Label? TitleText { get; set; }

    public TextButtonElement? ClaimYellowButton { get; set; }

    public SceneObject? Container { get; set; }

    public RectTransform? Window { get; set; }

    public override PopupId PopupId => Popup.RewardsList;

    public bool ReadOnly { get; private set; }

    public IReadOnlyList<IRewardSlot> Slots => _slots?.Slots ?? [];

    /// <summary>The rewards in the order their slots show them.</summary>
    public IReadOnlyList<Reward> ShownRewards => _shown;

    public void OnClaimClicked() => OnCloseButtonClicked();

    protected override bool IsFromPrefab => true;

    // Wired on each copy: a listener set while building the template would close the template, not the copy.
    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        ClaimYellowButton?.OnClickEvent.AddListener(OnClaimClicked);
        if (Container != null && PresentationContext?.RewardIconModel is { } icons)
        {
            _slots = new RewardSlots(icons, Container, PopupId);
        }
    }

    protected override void OnActivateStarted(Properties? properties)
    {
        base.OnActivateStarted(properties);
        ReadOnly = properties?.ReadOnly ?? true;
        CloseButton?.Owner.SetActive(ReadOnly);
        ClaimYellowButton?.Owner.SetActive(!ReadOnly);
        // A preview has no claim button: the window ends below the rewards instead of round an empty band.
        Window?.SizeDelta = WindowSize - new Vector2(0, ReadOnly ? ButtonsHeight + Spacing : 0);
        if (TitleText != null)
        {
            TitleText.Text = string.IsNullOrEmpty(properties?.Title) ? Translate("BLD014") ?? string.Empty : properties.Title;
        }

        UpdateIcons(properties?.Rewards ?? new List<Reward>(), properties?.ShowCurrencyFirst ?? false);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        _slots?.DisposeSlots();
    }

    private void UpdateIcons(List<Reward> rewards, bool showCurrencyFirst)
    {
        _slots?.DisposeSlots();
        _shown.Clear();
        if (showCurrencyFirst)
        {
            _shown.AddRange(rewards.Where(r => r.RewardType == RewardType.Currencies));
            _shown.AddRange(rewards.Where(r => r.RewardType != RewardType.Currencies));
        }
        else
        {
            _shown.AddRange(rewards);
        }

        if (Container == null || _slots == null)
        {
            return;
        }

        _slots.CreateSlots(_shown, FirstPopFrame, 1);
        RewardRowFit.Fit(Container);
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<RewardsListBehaviour>();
        root.AddComponent<Tooltips>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", WindowSize);
        animator.Content = window;
        popup.Window = window.Rect;
        popup.TitleText = kit.Header(window, string.Empty);
        popup.CloseButton = kit.CloseButton(window, static () => { });
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: Spacing);
        popup.Container = kit.Row(column, "Rewards", spacing: 24).Sized(new Vector2(1000, 200));
        var buttons = new SceneObject("Buttons", column, rect: true).Sized(new Vector2(360, ButtonsHeight));
        popup.ClaimYellowButton = kit.Button(buttons, "ClaimYellowButton", popup.Translate("RWD002") ?? "Claim", ScreenKit.ButtonColour.Yellow, new Vector2(360, ButtonsHeight));
        popup.ClaimYellowButton.Owner.Centre(new Vector2(360, ButtonsHeight));
    }

    public sealed class Properties : ScreenProperties
    {
        public List<Reward> Rewards { get; set; } = new();

        public bool ReadOnly { get; set; }

        /// <summary>An already translated title; empty gives the default one.</summary>
        public string Title { get; set; } = string.Empty;

        public bool ShowCurrencyFirst { get; set; }
    }
}
