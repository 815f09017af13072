using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>The player reached a new level: its rewards (granted already) and a claim that closes and announces the level.</summary>
public sealed class LevelUpRewardBehaviour : PopupBehaviour<LevelUpRewardBehaviour.LevelUpPopupProperties>
{
    private readonly PopupRise _rise = new();

    public override PopupId PopupId => Popup.LevelUpReward;

    public RewardSlotsRow? RewardSlots { get; set; }

    public Label? TitleText { get; set; }

    public int NewLevel => _openProperties?.NewLevel ?? 0;

    public IReadOnlyList<SceneObject> Slots => RewardSlots?.Slots ?? [];

    public void OnClaimClicked()
    {
        var level = NewLevel;
        OnCloseButtonClicked();
        EventAggregator?.Trigger(new LevelUpRewardClaimedEvent(level));
    }

    protected override void OnActivateStarted(LevelUpPopupProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Above any campaign window still open over the fight (a popup over the city's canvas order otherwise).
        _rise.Apply(this);
        TitleText.Put(Translate("LVL001", properties?.NewLevel ?? 0));
        if (CityGame.Of(this) is { } game)
        {
            RewardSlots?.Show(game, properties?.Rewards ?? [], popIn: true);
        }
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        RewardSlots?.Clear();
    }

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "LevelUpRewardCanvas", CityScene.PopupSorting + 20, canvas =>
    {
        var popup = canvas.AddComponent<LevelUpRewardBehaviour>();
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(1040, 560));
        window.Centre(new Vector2(1040, 560));
        animator.Content = window;
        popup.TitleText = kit.Header(window, string.Empty);
        // Centred in the body: one reward row and the button would leave the lower part of the window empty.
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 40, TextAlignment.MiddleCentre);
        popup.RewardSlots = new RewardSlotsRow(kit.Row(column, "RewardSlots", spacing: 22).Sized(new Vector2(900, 170)), kit);
        var claim = kit.Button(column, "ClaimButton", popup.Translate("RWD002") ?? "Claim", ScreenKit.ButtonColour.Yellow, new Vector2(360, 100));
        claim.OnClickEvent.AddListener(popup.OnClaimClicked);
    });

    public sealed class LevelUpPopupProperties : ScreenProperties
    {
        public int NewLevel { get; set; }

        public List<Reward> Rewards { get; set; } = new();
    }

    public sealed record LevelUpRewardClaimedEvent(int NewLevel) : IEvent;
}
