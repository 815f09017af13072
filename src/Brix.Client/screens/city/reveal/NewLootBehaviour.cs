/*
 * Steps through a list of first finds, one panel visible at a time, and hands control back to the
 * opener once the popup has closed. Build creates one hidden panel per kind of find plus two
 * buttons in a single window. On activation the first entry is drawn, and each Next click redraws
 * with the following index until the last entry swaps Next for Claim. The opener's callback hangs
 * on the end of deactivation, not on the Claim click.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The popup "NewLoot": the first finds of an action one at a time, Next between them and Claim on the last; the
/// opener's flow goes on when it has closed.
/// </summary>
public sealed class NewLootBehaviour : PopupBehaviour<NewLootBehaviour.OpenProperties>
{
    /// <summary>
    /// Written only by Draw, so the index and the visible panel change together.
    /// </summary>
    private int _currentRewardIndex;

    public override PopupId PopupId => Popup.NewLoot;

    public TextButtonElement? ClaimButton { get; set; }

    public TextButtonElement? NextButton { get; set; }

    public NewLootFragments? NewLootFragments { get; set; }

    public NewLootCurrencies? NewLootCurrencies { get; set; }

    public NewLootItems? NewLootItems { get; set; }

    public NewLootWeapon? NewLootWeapon { get; set; }

    public int CurrentRewardIndex => _currentRewardIndex;

    /// <summary>
    /// Falls back to an empty list while there are no open properties, so the count checks work
    /// without a null test.
    /// </summary>
    public IReadOnlyList<NewLoot> Shown => _openProperties?.NewLoot ?? [];

    public void OnNextClicked()
    {
        // A click on the last entry is ignored: with three finds, indexes 0 and 1 advance and 2
        // stays.
        if (_currentRewardIndex < Shown.Count - 1)
        {
            Draw(_currentRewardIndex + 1);
        }
    }

    public void OnClaimClicked()
    {
        // Raised before the close is requested, so listeners hear of the claim ahead of the
        // opener's callback.
        EventAggregator?.Trigger(new ClaimClickedEvent());
        OnCloseButtonClicked();
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Draw only ever switches from Next to Claim, so a new opening must restore Next first.
        // Resetting after Draw would undo the swap for a single find, which happens at index 0.
        ClaimButton?.Owner.SetActive(false);
        NextButton?.Owner.SetActive(true);
        Draw(0);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        var callback = _openProperties?.OnCloseCallback;
        callback?.Invoke();
    }

    private void Draw(int index)
    {
        _currentRewardIndex = index;
        // Consecutive finds can use different panels that fill the same window, so all are hidden
        // before one is chosen.
        NewLootDetail?[] panels = [NewLootFragments, NewLootCurrencies, NewLootItems, NewLootWeapon];
        foreach (var panel in panels)
        {
            panel?.Owner.SetActive(false);
        }

        // Covers an empty list, where index 0 is already out of range.
        if (index >= Shown.Count)
        {
            return;
        }

        var loot = Shown[index];
        // The sheet row's type picks the panel, not the reward's own type. Without a row, or with
        // an unhandled type, no panel shows, but the buttons below are still updated.
        NewLootDetail? shown = Enum.TryParse<RewardType>(loot.Definition?.type, out var type) ? type switch
        {
            RewardType.Currencies => NewLootCurrencies,
            RewardType.Weapons => NewLootWeapon,
            RewardType.Items => NewLootItems,
            RewardType.Shards => NewLootFragments,
            _ => null,
        } : null;
        shown?.Show(loot);
        if (Shown.Count == 1 || index == Shown.Count - 1)
        {
            ClaimButton?.Owner.SetActive(true);
            NextButton?.Owner.SetActive(false);
        }
    }

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "NewLootCanvas", CityScene.PopupSorting + 16, canvas =>
    {
        var popup = canvas.AddComponent<NewLootBehaviour>();
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(1240, 780));
        window.Centre(new Vector2(1240, 780));
        animator.Content = window;
        // These assignments must match the panels Draw hides and selects; a kind left null here
        // would show nothing.
        popup.NewLootCurrencies = Panel<NewLootCurrencies>(window, kit, "NewLootCurrencies");
        popup.NewLootFragments = Panel<NewLootFragments>(window, kit, "NewLootFragments");
        popup.NewLootItems = Panel<NewLootItems>(window, kit, "NewLootItems");
        // A weapon lists every stat it shows in its detail, its bonuses included: more, shorter lines.
        var weapon = Panel<NewLootWeapon>(window, kit, "NewLootWeapon", NewLootWeapon.StatLines);
        // Class and skill exist only on the weapon panel, so they are added here and not in the
        // shared Panel method.
        var profession = new SceneObject("Profession", weapon.Owner, rect: true).At(new Vector2(0.5f, 0), new Vector2(360, 60), new Vector2(0, 190));
        weapon.ProfessionImage = kit.Icon(profession, "ProfessionImage", null, new Vector2(52, 52));
        // The class name starts just right of its icon, as on the hero screens.
        weapon.ProfessionImage.Owner.At(new Vector2(0, 0.5f), new Vector2(52, 52), new Vector2(50, 0));
        weapon.ProfessionText = kit.Text(new SceneObject("ProfessionText", profession, rect: true).At(new Vector2(0, 0.5f), new Vector2(240, 50), new Vector2(116, 0)), string.Empty, 30, null, TextAlignment.MiddleLeft);
        // The skill sits under the right side, whose text tells that weapons carry one.
        weapon.Skills = Brix.Client.Screens.Weapons.WeaponPopupsBuilder.SkillsWidget(kit, weapon.Owner, new Vector2(360, 96));
        weapon.Skills.Owner.At(new Vector2(0.5f, 0), new Vector2(360, 96), new Vector2(390, 150));
        popup.NewLootWeapon = weapon;
        popup.NextButton = kit.Button(window, "NextButton", popup.Translate("NLT023") ?? "Next", ScreenKit.ButtonColour.Blue, new Vector2(300, 100));
        popup.NextButton.Owner.At(new Vector2(0.5f, 0), new Vector2(300, 100), new Vector2(0, 70));
        // Finds the popup through the clicked button's parents instead of capturing the local
        // variable, so the click acts on the popup that holds the button.
        popup.NextButton.OnClickEvent.AddListener(clicked => clicked.Owner.GetComponentInParent<NewLootBehaviour>()?.OnNextClicked());
        popup.ClaimButton = kit.Button(window, "ClaimButton", popup.Translate("NLT024") ?? "Claim", ScreenKit.ButtonColour.Green, new Vector2(300, 100));
        // Same place and size as Next, which works because Draw and activation keep just one of
        // the two active.
        popup.ClaimButton.Owner.At(new Vector2(0.5f, 0), new Vector2(300, 100), new Vector2(0, 70));
        popup.ClaimButton.OnClickEvent.AddListener(clicked => clicked.Owner.GetComponentInParent<NewLootBehaviour>()?.OnClaimClicked());
    });

    /// <summary>
    /// Builds the layout shared by every kind; lines caps how many entries the left list can show.
    /// </summary>
    private static T Panel<T>(SceneObject window, ScreenKit kit, string name, int lines = 3)
        where T : NewLootDetail, new()
    {
        var o = new SceneObject(name, window, rect: true).Fill();
        var panel = o.AddComponent<T>();
        panel.Kit = kit;
        panel.TitleText = kit.Title(new SceneObject("TitleText", o, rect: true).At(new Vector2(0.5f, 1), new Vector2(900, 80), new Vector2(0, -66)), string.Empty, 52, ScreenKit.TextGold);
        panel.TypeText = kit.Text(new SceneObject("TypeText", o, rect: true).At(new Vector2(0.5f, 1), new Vector2(900, 44), new Vector2(0, -138)), string.Empty, 30);
        var frame = new SceneObject("Frame", o, rect: true).At(new Vector2(0.5f, 0.5f), new Vector2(260, 260), new Vector2(0, 40));
        kit.Picture(frame, kit.Widget("ItemIconFrameEpic"), Rgba.White, sliced: true);
        panel.Icon = kit.Icon(frame, "Icon", null, new Vector2(210, 210));
        var left = Side(o, kit, "Left", -1);
        // Shares its area with LeftListPanel below; the detail's drawing code turns on one and
        // hides the other.
        panel.LeftPanel = new SceneObject("LeftPanel", left, rect: true).Fill(20);
        panel.LeftInfoText = kit.Text(new SceneObject("LeftInfoText", panel.LeftPanel, rect: true).Fill(), string.Empty, 28);
        // Seven lines need 7 × 36 + 6 × 4 = 276 and three need 3 × 70 + 2 × 12 = 234, both within
        // the side's height of 330.
        var (height, spacing, size) = lines > 3 ? (36f, 4f, 24) : (70f, 12f, 27);
        panel.LeftListPanel = kit.Column(new SceneObject("LeftListPanel", left, rect: true).Fill(20), "Lines", spacing: spacing);
        // Array order is display order, since the details fill these labels by index and hide the
        // unused ones.
        panel.LeftInfoList = Enumerable.Range(0, lines)
            .Select(i => kit.Text(new SceneObject("Line" + i, panel.LeftListPanel, rect: true).Sized(new Vector2(320, height)), string.Empty, size))
            .ToArray();
        panel.RightInfoText = kit.Text(new SceneObject("RightInfoText", Side(o, kit, "Right", 1), rect: true).Fill(20), string.Empty, 28);
        // Stays hidden until Show activates it for a find.
        o.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Pass -1 for left or 1 for right: the sign turns the offset into x = -390 or 390.
    /// </summary>
    private static SceneObject Side(SceneObject panel, ScreenKit kit, string name, int side)
    {
        var o = new SceneObject(name, panel, rect: true).At(new Vector2(0.5f, 0.5f), new Vector2(360, 330), new Vector2(side * 390, 40));
        kit.Picture(o, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        return o;
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public List<NewLoot> NewLoot { get; set; } = new();

        /// <summary>
        /// Null when the opener has nothing left to run.
        /// </summary>
        public Action? OnCloseCallback { get; set; }
    }

    public sealed record ClaimClickedEvent : IEvent;
}
