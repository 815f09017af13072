/*
 * Draws one day of the login calendar as a clickable cell and claims its reward. Build makes the
 * objects and wires the button, SetData then gives the cell its day and group, and Refresh derives
 * State from the daily rewards model and switches the marks to match. The popup calls Refresh
 * again about once a second while it is open. A click on a ready day sends the claim as a command
 * and starts the flying reward.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>One day of the login calendar: its reward, marked ready, claimed or still locked.</summary>
public sealed class DailyRewardsItemBehaviour : Behaviour
{
    private DailyRewardsDefData? _row;
    private int _group;
    /// <summary>
    /// Made once in SetData, then used for the icon, the greying, the claim command and the flying
    /// reward, so all four agree.
    /// </summary>
    private Reward _reward;

    public Image? RewardIcon { get; set; }

    public Label? Amount { get; set; }

    public Label? Day { get; set; }

    public SceneObject? Selected { get; set; }

    public SceneObject? ClaimedMark { get; set; }

    public SceneObject? LockedShade { get; set; }

    /// <summary>Greys the reward of a claimed day of currencies or shards.</summary>
    public Brix.Client.Screens.Framework.Components.GrayScaleBehaviour? ClaimedGrey { get; set; }

    public ScreenKit? Kit { get; set; }

    public DailyRewardsModel.DailyRewardState State { get; private set; }

    public DailyRewardsDefData? Row => _row;

    /// <summary>
    /// Needs Kit, which Build sets; without it or the game, the row and group are kept but nothing
    /// is drawn.
    /// </summary>
    public void SetData(DailyRewardsDefData row, int group)
    {
        _row = row;
        _group = group;
        if (CityGame.Of(this) is not { } game || Kit == null)
        {
            return;
        }

        _reward = Reward.CreateReward(game.RewardsModelReadOnly, row.reward_id, row.reward_type, row.reward_amount);
        if (RewardIcon != null)
        {
            RewardIcon.Sprite = CityGame.RewardIcon(Kit, game, _reward);
        }

        Amount.Put(Brix.Core.Framework.NumberFormatter.ToFormattedString(row.reward_amount));
        Day.Put(Translate("TRW004", row.order));
        Refresh();
    }

    public void Refresh()
    {
        if (_row == null || CityGame.Of(this) is not { } game)
        {
            return;
        }

        // The state depends on the current tick time as well as on claims, so it can change with
        // no event; that is why it is asked for again at every refresh.
        State = game.DailyRewardsModelReadOnly.GetDailyRewardState(_row.def_id, _group, game.CurrentTickDateTime);
        Selected?.SetActive(State == DailyRewardsModel.DailyRewardState.ReadyToClaim);
        ClaimedMark?.SetActive(State == DailyRewardsModel.DailyRewardState.Claimed);
        LockedShade?.SetActive(State == DailyRewardsModel.DailyRewardState.Locked);
        // The "or" belongs to the type pattern, so both reward types are greyed only when the day
        // is claimed; other types keep their colours even then.
        ClaimedGrey?.GreyScale(State == DailyRewardsModel.DailyRewardState.Claimed && _reward.RewardType is RewardType.Currencies or RewardType.Shards);
    }

    /// <summary>A ready day is claimed for its reward, which flies to the HUD; any other day does nothing.</summary>
    public void OnClicked()
    {
        // The shown state may be up to a second old, so it is read again before deciding whether
        // the click counts.
        Refresh();
        if (_row == null || State != DailyRewardsModel.DailyRewardState.ReadyToClaim)
        {
            return;
        }

        State = DailyRewardsModel.DailyRewardState.Claimed;
        // Measured before the command is sent, because the claim's event makes the popup destroy
        // and rebuild its cells, this icon included.
        var from = ViewportPosition.Of(RewardIcon?.Rect, null);
        AddCommand(new ClaimDailyRewardsInput { Rewards = new() { _reward }, DefId = _row.def_id, InstantiatedDailyRewardsGroup = _group });
        EventAggregator?.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new Vector3(from, 0), _reward, Popup.DailyRewardsPopup, true));
    }

    /// <summary>
    /// The cell comes back without texts, reward icon or state; the caller must follow with
    /// SetData.
    /// </summary>
    public static DailyRewardsItemBehaviour Build(SceneObject content, ScreenKit kit, DailyRewardsDefData row, Vector2 at)
    {
        // The cell is 138 by 164, 12 less than the 150 by 176 grid step, which leaves a gap
        // between neighbours. The caller's y is zero or negative going down, so it is negated into
        // a distance from the top: -176 becomes 176.
        var cell = new SceneObject("Day" + row.order, content, rect: true).TopLeft(new Vector2(DailyRewardsPopupBehaviour.ItemWidth - 12, DailyRewardsPopupBehaviour.ItemHeight - 12), new Vector2(at.X, -at.Y));
        // Days 7, 14, 21 and so on get the epic frame.
        var big = row.order % 7 == 0;
        kit.Picture(cell, kit.Widget(big ? "ItemIconFrameEpic" : "ItemIconFrameRare"), Rgba.White, sliced: true);
        var item = cell.AddComponent<DailyRewardsItemBehaviour>();
        item.Kit = kit;
        // The day sits inside the frame's border, above the icon, not on the border, as large as the amount so it reads
        // in a small window.
        item.Day = kit.Title(new SceneObject("Day", cell, rect: true).TopBand(30, down: 12), string.Empty, 26);
        item.RewardIcon = kit.Picture(new SceneObject("Icon", cell, rect: true).Centre(new Vector2(76, 76)), null, Rgba.White);
        item.Amount = kit.Title(new SceneObject("Amount", cell, rect: true).BottomBand(36, up: 6), string.Empty, 26);
        var selected = new SceneObject("Selected", cell, rect: true).Fill(-6);
        kit.Picture(selected, kit.Widget("Glow"), new Rgba(1, 0.85f, 0.25f, 0.9f));
        item.Selected = selected;
        var shade = new SceneObject("Locked", cell, rect: true).Fill(6);
        kit.Picture(shade, null, new Rgba(0.1f, 0.06f, 0.1f, 0.45f));
        item.LockedShade = shade;
        var check = new SceneObject("Claimed", cell, rect: true).Centre(new Vector2(70, 70), new Vector2(30, -20));
        kit.Picture(check, kit.Sprite("icons/badges", "BadgeCheck"), Rgba.White);
        item.ClaimedMark = check;
        item.ClaimedGrey = cell.AddComponent<Brix.Client.Screens.Framework.Components.GrayScaleBehaviour>();
        // Only the icon is greyed; the frame and the texts keep their colours.
        item.ClaimedGrey.GrayScaleImages = [item.RewardIcon];
        var button = cell.AddComponent<Button>();
        button.OnClick.AddListener(_ => item.OnClicked());
        return item;
    }
}
