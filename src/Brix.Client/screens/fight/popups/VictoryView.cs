/*
 * Builds the victory popup's widgets once, in a static factory that leaves them hidden, then
 * refills and shows them on each Show. Only the reward slots are destroyed and rebuilt; the
 * caption, the double-claim button and the bubble are kept and just rewritten or toggled. Button
 * clicks go out as events: the view neither grants a reward nor hides itself, which is left to the
 * listener.
 */
using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The content of the victory popup: rewards in a row, the claim and double-claim buttons, the statistics
/// button and a speech bubble. It stands on its own until a popup of the screen framework hosts it.
/// </summary>
public sealed class VictoryView : Component
{
    /// <summary>
    /// Slots made by the last Show; the next one destroys them before building its own.
    /// </summary>
    private readonly List<SceneObject> _slots = new();
    private ArtLibrary _art = null!;
    private SceneObject _rewardsRow = null!;
    private Label _claimCaption = null!;
    private SceneObject _doubleClaim = null!;
    private SceneObject _bubble = null!;
    private Label _bubbleText = null!;

    /// <summary>Raised with true for the double claim, false for the plain one.</summary>
    public event Action<bool>? Claimed;

    public event Action? StatsRequested;

    public VictoryPopupProperties Properties { get; private set; } = new();

    /// <summary>
    /// Reads the button's own flag, which Hide leaves as the last Show set it.
    /// </summary>
    public bool IsDoubleClaimShown => _doubleClaim.ActiveSelf;

    public int RewardSlots => _slots.Count;

    public static VictoryView Create(SceneObject canvas, ArtLibrary art)
    {
        var panel = PopupFrame.Build(canvas, art, "Victory", "Victory!", 560, 250, 800, 560);
        // The component sits on the panel's parent, so switching Owner on or off takes the whole
        // panel along.
        var view = panel.Parent!.AddComponent<VictoryView>();
        view._art = art;
        FightUi.Picture(FightUi.At("Trophy", panel, 340, 40, 120, 120), art.Sprite("icons/badges", "BadgeTrophy"), Rgba.White);
        var inset = FightUi.At("Rewards", panel, 60, 180, 680, 170);
        FightUi.Picture(inset, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced);
        view._rewardsRow = inset;
        // The lambda reads Claimed at the click, so a listener may subscribe after Create; with
        // none, the click does nothing.
        var claim = PopupFrame.Button(panel, art, "Claim", "Claim", "ButtonGreen", 420, 400, 300, 110, () => view.Claimed?.Invoke(false));
        view._claimCaption = claim.Owner.GetComponentInChildren<Label>()!;
        view._doubleClaim = PopupFrame.Button(panel, art, "Double Claim", "Claim x2", "ButtonYellow", 80, 400, 300, 110, () => view.Claimed?.Invoke(true)).Owner;
        var stats = PopupFrame.Button(panel, art, "Stats", "", "ButtonRound", 690, 30, 90, 90, () => view.StatsRequested?.Invoke()).Owner;
        FightUi.Picture(FightUi.At("Stats Icon", stats, 13, 13, 64, 64), art.Sprite("icons/buttons", "ButtonStats"), Rgba.White);
        view._bubble = FightUi.At("Bubble", panel, -330, 60, 320, 170);
        FightUi.Picture(view._bubble, art.Sprite("ui/widgets", "SpeechBubble"), Rgba.White, ImageType.Sliced);
        view._bubbleText = FightUi.Text(FightUi.At("Bubble Text", view._bubble, 20, 16, 280, 120), "", 26, FightUi.Hex("#3A2822"), TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("Plain"));
        view._bubbleText.Wrap = true;
        view.Owner.SetActive(false);
        return view;
    }

    /// <summary>Fills and shows the view.</summary>
    public void Show(VictoryPopupProperties properties)
    {
        Properties = properties;
        // Old slots go first, or the rewards of an earlier Show would stay in the row among the
        // new ones.
        foreach (var slot in _slots)
        {
            slot.Destroy();
        }

        _slots.Clear();
        _rewardsRow.SetActive(properties.Rewards.Count > 0);
        // Centres the slots in the 680 wide row at 150 each: three take 450, so x starts at 115
        // and the frames, set 10 further in, stand at 125, 275 and 425.
        var x = (680 - (properties.Rewards.Count * 150)) / 2f;
        foreach (var reward in properties.Rewards)
        {
            var slot = FightUi.At("Reward " + reward.Icon, _rewardsRow, x + 10, 15, 130, 140);
            FightUi.Picture(FightUi.At("Frame", slot, 0, 0, 130, 130), _art.Sprite("ui/widgets", "ItemIconFrameDefault"), Rgba.White, ImageType.Sliced);
            FightUi.Picture(FightUi.At("Icon", slot, 17, 10, 96, 96), _art.Sprite("icons/currencies", reward.Icon), Rgba.White);
            FightUi.Text(FightUi.At("Amount", slot, 0, 90, 130, 44), reward.Amount.ToString("N0", CultureInfo.InvariantCulture), 30, FightUi.Cream);
            _slots.Add(slot);
            x += 150;
        }

        _claimCaption.Text = properties.ButtonText;
        _doubleClaim.SetActive(properties.ShowDoubleClaim);
        _bubble.SetActive(!string.IsNullOrEmpty(properties.BubbleText));
        _bubbleText.Text = properties.BubbleText ?? "";
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);
}
