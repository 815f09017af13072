/*
 * Shows claimed rewards in a popup and reports when the player dismisses it. Create builds the
 * popup once and leaves it hidden; Show can then be called repeatedly, each time replacing the
 * slots and re-arming the claim. The click hides the popup first and then raises the event with
 * the rewards Show was given.
 */
using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The popup of the loot just claimed: one slot per reward with an amount of at least 1, and the claim button
/// that closes it and raises <see cref="OnClaimClickedEvent"/>. The rewards are the player's before it opens.
/// </summary>
public sealed class CampaignLootView : Component
{
    /// <summary>
    /// Five slots of 150 take 750 of the row's 780; a sixth would overflow it.
    /// </summary>
    public const int MaxSlots = 5;

    private readonly List<SceneObject> _slots = new();
    private ArtLibrary _art = null!;
    private DefinitionsModel _definitions = null!;
    private EventAggregator _events = null!;
    private SceneObject _row = null!;
    private Label _title = null!;
    private List<Reward> _rewards = new();
    /// <summary>
    /// Lets one claim through per Show, so a second click cannot raise the event again.
    /// </summary>
    private bool _wasClickedOnSingleClaim;

    public Button ClaimButton { get; private set; } = null!;

    public IReadOnlyList<SceneObject> Slots => _slots;

    public bool IsShown => Owner.ActiveSelf;

    /// <summary>Every slot's amount, as shown.</summary>
    public IEnumerable<string> AmountTexts => _slots.Select(s => s.Find("Amount")!.GetComponent<Label>()!.Text);

    public static CampaignLootView Create(SceneObject canvas, ArtLibrary art, DefinitionsModel definitions, EventAggregator events, string title)
    {
        var panel = PopupFrame.Build(canvas, art, "CampaignLoot", title, 510, 260, 900, 540);
        // The view sits on the panel's parent, so switching Owner on or off covers the whole popup
        // and not just the panel.
        var view = panel.Parent!.AddComponent<CampaignLootView>();
        view._art = art;
        view._definitions = definitions;
        view._events = events;
        view._title = panel.Find("Header")!.GetComponentInChildren<Label>()!;
        FightUi.Picture(FightUi.At("Chest", panel, 390, 40, 120, 120), art.Sprite("icons/currencies", "ChestOpen"), Rgba.White);
        var inset = FightUi.At("Rewards", panel, 60, 180, 780, 170);
        FightUi.Picture(inset, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced);
        view._row = inset;
        view.ClaimButton = PopupFrame.Button(panel, art, "Claim", "Claim", "ButtonGreen", 300, 390, 300, 110, view.OnClaimClicked);
        view.Owner.SetActive(false);
        return view;
    }

    /// <summary>Opens with the claimed rewards; rewards with no amount get no slot.</summary>
    public void Show(IReadOnlyList<Reward> rewards, string? title = null)
    {
        // Copies the list, so later changes to the caller's list do not alter what the claim
        // reports.
        _rewards = rewards.ToList();
        _wasClickedOnSingleClaim = false;
        // With null the title from Create or an earlier Show stays.
        if (title != null)
        {
            _title.Text = title;
        }

        // The old slots are destroyed before the list is cleared, as the list is what still refers
        // to them.
        foreach (var slot in _slots)
        {
            slot.Destroy();
        }

        _slots.Clear();
        // Limits only what is drawn; rewards below 1 or past the fifth slot still travel in the
        // claim event.
        var shown = _rewards.Where(r => r.Amount >= 1).Take(MaxSlots).ToList();
        // Centres the slots in the 780 wide row: three take 450, so x starts at 165 and the 130
        // wide slots stand at 175, 325 and 475.
        var x = (780 - (shown.Count * 150)) / 2f;
        foreach (var reward in shown)
        {
            var slot = FightUi.At("Reward", _row, x + 10, 15, 130, 140);
            FightUi.Picture(FightUi.At("Frame", slot, 0, 0, 130, 130), _art.Sprite("ui/widgets", "ItemIconFrameDefault"), Rgba.White, ImageType.Sliced);
            FightUi.Picture(FightUi.At("Icon", slot, 17, 10, 96, 96), CampaignRewardIcons.Of(_art, _definitions, reward), Rgba.White);
            // Groups thousands the same way in every culture: 1500 shows as "1,500".
            FightUi.Text(FightUi.At("Amount", slot, 0, 90, 130, 44), reward.Amount.ToString("N0", CultureInfo.InvariantCulture), 30, FightUi.Cream, material: FightUi.OutlineMaterial);
            _slots.Add(slot);
            x += 150;
        }

        Owner.SetActive(true);
    }

    public void OnClaimClicked()
    {
        if (_wasClickedOnSingleClaim)
        {
            return;
        }

        // Set before the event is raised, so a handler that leads back here finds the claim
        // already taken.
        _wasClickedOnSingleClaim = true;
        Owner.SetActive(false);
        // This popup offers no double, so the flag is false.
        _events.Trigger(new OnClaimClickedEvent(_rewards, false));
    }

    /// <summary>The loot popup's claim: the rewards and whether the double was earned.</summary>
    public sealed record OnClaimClickedEvent(IReadOnlyList<Reward> Rewards, bool IsDouble) : IEvent;
}
