/*
 * Shows the rewards of a reset as a centred row of slots and reports when the player claims them.
 * Open rebuilds the slots from the list it is given and keeps that list in _rewards. The claim
 * button and the back key both lead to OnClaimClicked, which hides the popup and triggers
 * OnResetRewardClaimedEvent with the same list. Nothing is granted here.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign.Reset;

/// <summary>The reward of a reset: its slots pop in, and the claim button closes the popup.</summary>
public sealed class ResetRewardBehaviour : Component, Brix.Client.Screens.Framework.IBackKeyOverlay
{
    /// <summary>
    /// The slots of the current Open, kept so that the next one can destroy them.
    /// </summary>
    private readonly List<SceneObject> _slots = new();
    private ArtLibrary _art = null!;
    private DefinitionsModel _definitions = null!;
    private EventAggregator _events = null!;
    private SceneObject _container = null!;
    private List<Reward> _rewards = new();

    public bool IsShown => Owner.ActiveSelf;

    public Button ClaimButton { get; private set; } = null!;

    /// <summary>
    /// Read back from the labels on each enumeration, so it gives the formatted texts on screen.
    /// </summary>
    public IEnumerable<string> AmountTexts => _slots.Select(s => s.Find("Amount")!.GetComponent<Label>()!.Text);

    public static ResetRewardBehaviour Create(SceneObject canvas, ArtLibrary art, DefinitionsModel definitions, EventAggregator events, Func<string, string, string> text)
    {
        var panel = PopupFrame.Build(canvas, art, "ResetReward", text("CMP026", "Time travel reward"), 610, 290, 700, 500, code: "CMP026");
        var view = panel.Parent!.AddComponent<ResetRewardBehaviour>();
        view._art = art;
        view._definitions = definitions;
        view._events = events;
        view._container = FightUi.At("Rewards", panel, 60, 90, 580, 200);
        FightUi.Picture(view._container, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced);
        view.ClaimButton = PopupFrame.Button(panel, art, "Claim", text("CMP027", "Claim"), "ButtonGreen", 200, 330, 300, 110, view.OnClaimClicked);
        view.Owner.SetActive(false);
        return view;
    }

    public void Open(IReadOnlyList<Reward> rewards)
    {
        // A copy, so later changes to the caller's list do not alter what the claim reports.
        _rewards = rewards.ToList();
        // Slots from an earlier Open would otherwise stay under the new ones.
        foreach (var slot in _slots)
        {
            slot.Destroy();
        }

        _slots.Clear();
        // Centres the row in the 580 wide container at 170 per reward: a 150 slot with 10 on
        // either side. One reward gives x = 205 and a slot at 215; two give x = 120 and slots at
        // 130 and 300.
        var x = (580 - (_rewards.Count * 170)) / 2f;
        foreach (var reward in _rewards)
        {
            var slot = FightUi.At("Reward", _container, x + 10, 20, 150, 160);
            FightUi.Picture(FightUi.At("Frame", slot, 0, 0, 150, 150), _art.Sprite("ui/widgets", "ItemIconFrameLegendary"), Rgba.White, ImageType.Sliced);
            FightUi.Picture(FightUi.At("Icon", slot, 20, 12, 110, 110), CampaignRewardIcons.Of(_art, _definitions, reward), Rgba.White);
            FightUi.Text(FightUi.At("Amount", slot, 0, 110, 150, 50), Brix.Core.Framework.NumberFormatter.ToFormattedString(reward.Amount), 34, FightUi.Cream);
            // Starts small and stays so for the half-second delay before it grows.
            slot.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
            slot.Transform.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack).SetDelay(0.5f);
            _slots.Add(slot);
            x += 170;
        }

        ClaimButton.Owner.SetActive(true);
        Owner.SetActive(true);
        Brix.Client.Screens.Framework.BackKeyOverlays.Opened(this, CampaignScene.PopupCanvasOrder);
    }

    public bool IsOpen => !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>
    /// Backing out counts as claiming, so the event is not missed.
    /// </summary>
    public void CloseFromBackKey() => Brix.Client.Screens.Framework.BackKeyOverlays.CloseLike(ClaimButton, OnClaimClicked);

    public void OnClaimClicked()
    {
        Owner.SetActive(false);
        Brix.Client.Screens.Framework.BackKeyOverlays.Closed(this);
        _events.Trigger(new OnResetRewardClaimedEvent(_rewards));
    }
}
