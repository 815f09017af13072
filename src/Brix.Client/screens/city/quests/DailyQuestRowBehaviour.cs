/*
 * Draws one quest as a row and carries out its claim and go actions. Decorate builds the widgets
 * on an object and wires the two buttons; Build does the same on a new fixed-size object for a
 * list. SetData then binds a quest id, reads its state from the quests model and switches the
 * panels, and it can be called again to reuse the row for another quest. The click handlers work
 * on the id and reward that the last successful SetData stored.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// One quest: icon, name, progress and reward, and its action: claim when its target is reached, go to its
/// feature while in progress (not for a main quest), a check once claimed.
/// </summary>
public sealed class DailyQuestRowBehaviour : Behaviour
{
    /// <summary>
    /// Zero until SetData first succeeds; the click handlers treat zero as an empty row and do
    /// nothing.
    /// </summary>
    private int _defId;
    private bool _isMain;
    /// <summary>
    /// Kept from SetData so that the claim command and the flying reward use the same reward the
    /// row displays.
    /// </summary>
    private Reward _reward;

    public Image? Icon { get; set; }

    public Label? Name { get; set; }

    public Label? ProgressText { get; set; }

    public Image? ProgressFill { get; set; }

    public Image? RewardIcon { get; set; }

    public Label? RewardAmount { get; set; }

    public SceneObject? ClaimPanel { get; set; }

    public SceneObject? GoPanel { get; set; }

    public SceneObject? ClaimedPanel { get; set; }

    public SceneObject? ProgressBar { get; set; }

    public ScreenKit? Kit { get; set; }

    public int DefId => _defId;

    /// <summary>Which action the row offers: "Claim", "Go", "Claimed" or "None" (a main quest in progress).</summary>
    public string State =>
        ClaimPanel?.ActiveSelf == true ? "Claim" : GoPanel?.ActiveSelf == true ? "Go" : ClaimedPanel?.ActiveSelf == true ? "Claimed" : "None";

    /// <summary>
    /// Needs Kit to be set first, which Decorate does. When the game, the model or the quest is
    /// missing, it returns before touching anything, so the row keeps its former id and contents.
    /// </summary>
    public void SetData(int defId)
    {
        var game = CityGame.Of(this);
        var quests = game?.DailyQuestsModelReadOnly;
        if (game == null || quests == null || !quests.HasQuest(defId) || Kit == null)
        {
            return;
        }

        _defId = defId;
        _isMain = quests.GetIsMain(defId);
        var claimed = quests.GetIsClaimed(defId);
        _reward = quests.GetReward(defId);
        var target = quests.GetTargetCount(defId);
        // A claimed quest is drawn as full whatever the model still counts: with a target of 5 it
        // reads 5/5.
        var count = claimed ? target : quests.GetCompletedCount(defId);
        Name.Put(quests.GetLoca(defId, (code, args) => Translate(code, args) ?? code));
        if (Icon != null)
        {
            Icon.Sprite = IconOf(Kit, quests.GetIcon(defId));
        }

        ProgressText.Put(count + "/" + target);
        if (ProgressFill?.Rect is { } fill)
        {
            // The bar is filled by moving the right anchor of the fill: 3 of 4 gives 0.75 of the
            // width. A target of zero counts as full, which also avoids dividing by zero, and the
            // clamp keeps the fill inside the bar.
            fill.AnchorMax = new Vector2(target == 0 ? 1 : Math.Clamp(count / (float)target, 0, 1), 1);
        }

        if (RewardIcon != null)
        {
            RewardIcon.Sprite = CityGame.RewardIcon(Kit, game, _reward);
        }

        RewardAmount.Put(Brix.Core.Framework.NumberFormatter.ToFormattedString(_reward.Amount));
        // Claimed and ready exclude each other, and the go panel below requires neither, so at
        // most one of the three action panels is active. State relies on this when it reads the
        // panels back.
        var ready = !claimed && count == target;
        ClaimedPanel?.SetActive(claimed);
        ClaimPanel?.SetActive(ready);
        ProgressBar?.SetActive(!claimed);
        // A regular quest in progress whose link resolves to no loop gets no button either, so
        // State is "None" for it as well as for a main quest.
        GoPanel?.SetActive(!claimed && !ready && !_isMain && LinkedLoop(quests.GetPrelink(defId)) != null);
    }

    public void Refresh() => SetData(_defId);

    /// <summary>Claims the row's quest for its own reward; a claimed quest sends nothing.</summary>
    public void OnClaimClicked()
    {
        var quests = CityGame.Of(this)?.DailyQuestsModelReadOnly;
        // The model is asked again at the click, since the row may have been drawn before the
        // quest's state changed.
        if (_defId == 0 || quests == null || quests.GetIsClaimed(_defId) || !quests.GetIsReadyToClaim(_defId))
        {
            return;
        }

        var from = ViewportPosition.Of(RewardIcon?.Rect, null);
        AddCommand(new ClaimDailyQuestInput { DefId = _defId, Rewards = new() { _reward } });
        // The flight starts from the reward icon's place on screen, and nothing here waits for a
        // result of the command before starting it.
        EventAggregator?.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new Vector3(from, 0), _reward, Popup.DailyQuestsPopup, true));
        Refresh();
    }

    /// <summary>Goes to the quest's feature, or says why it is still closed.</summary>
    public void OnGoClicked()
    {
        var context = PresentationContext;
        var quests = CityGame.Of(this)?.DailyQuestsModelReadOnly;
        if (_defId == 0 || context == null || quests == null)
        {
            return;
        }

        var link = quests.GetPrelink(_defId);
        var loop = LinkedLoop(link);
        // SetData hides the go button when the link leads nowhere; this check covers a link that
        // no longer resolves at the time of the click.
        if (loop == null)
        {
            return;
        }

        if (context.CoreLoopModel.IsLoopLocked(link))
        {
            var row = DefinitionsModel?.LoopsDefModel.GetDefinition((int)loop.Value, false, true);
            // The stage is named only when the definition exists, its required stage is not
            // negative and the lock is not of the ComingSoon type. A required stage of 4 gives
            // CTY014 with 4; a stage of -1 gives the general CTY013.
            var text = row != null && row.req_player_stage >= 0 && LoopLockRule.GetLoopLockType(row, 0, 0) != LoopLockType.ComingSoon
                ? Translate("CTY014", row.req_player_stage)
                : Translate("CTY013");
            context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, text ?? string.Empty, ViewportPosition.Of(Owner.Rect, null));
            // A locked feature leaves the popup open, with the text flying from this row.
            return;
        }

        // The popup is told to close before the click event goes out, so the event's handlers run
        // after that request.
        context.PopupModel.ClosePopup(Popup.DailyQuestsPopup);
        EventAggregator?.Trigger(new CityLocation.ClickedEvent(loop.Value));
    }

    // How far above the row's bottom edge the quest's name starts; the bar lies below it.
    private const float NameBottom = 46;

    /// <summary>
    /// The index only goes into the object's name; the row shows no quest until SetData is called.
    /// </summary>
    public static DailyQuestRowBehaviour Build(SceneObject column, ScreenKit kit, int index)
    {
        var row = new SceneObject("Quest" + index, column, rect: true).Sized(new Vector2(1180, 104));
        return Decorate(row, kit, isMain: false);
    }

    /// <summary>
    /// Works on an object the caller has already sized, because the height of the progress bar is
    /// computed from it. The isMain argument picks only the panel and text colour here; whether the
    /// go button is withheld depends on the flag SetData reads from the model.
    /// </summary>
    public static DailyQuestRowBehaviour Decorate(SceneObject row, ScreenKit kit, bool isMain)
    {
        kit.Picture(row, kit.Widget(isMain ? "PanelDark" : "Panel"), Rgba.White, sliced: true);
        var behaviour = row.AddComponent<DailyQuestRowBehaviour>();
        behaviour.Kit = kit;
        var icon = new SceneObject("Icon", row, rect: true).At(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(60, 0));
        behaviour.Icon = kit.Picture(icon, null, Rgba.White);
        // The insets run left, bottom, right, top. In a row 104 high the name spans 46 to 96 above
        // the bottom edge, and the bar, with a top inset of 104 - 46 = 58, spans 8 to 46.
        var name = new SceneObject("Name", row, rect: true).Fill(150, NameBottom, 420, 8);
        behaviour.Name = kit.Text(name, string.Empty, 28, isMain ? ScreenKit.TextLight : ScreenKit.TextDark, TextAlignment.MiddleLeft, ScreenKit.BodyBoldFont);
        // Tall enough for a count read at a glance, and ending where the quest's name begins.
        var bar = new SceneObject("ProgressBar", row, rect: true).Fill(150, 8, 560, row.Rect!.SizeDelta.Y - NameBottom);
        kit.Picture(bar, null, new Rgba(0.16f, 0.11f, 0.1f, 0.6f));
        // Fills the whole bar at first; SetData later moves its right anchor to show progress.
        var fill = new SceneObject("Fill", bar, rect: true).Fill();
        behaviour.ProgressFill = kit.Picture(fill, null, new Rgba(0.36f, 0.76f, 0.29f, 1));
        behaviour.ProgressText = kit.Title(new SceneObject("ProgressText", bar, rect: true).Fill(), "0/0", 28);
        behaviour.ProgressBar = bar;
        var reward = new SceneObject("Reward", row, rect: true).At(new Vector2(1, 0.5f), new Vector2(180, 90), new Vector2(-360, 0));
        behaviour.RewardIcon = kit.Picture(new SceneObject("RewardIcon", reward, rect: true).At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(4, 0)), null, Rgba.White);
        behaviour.RewardAmount = kit.Title(new SceneObject("RewardAmount", reward, rect: true).Fill(76, 0, 0, 0), "0", 28, alignment: TextAlignment.MiddleLeft);
        // The two buttons and the check share this one area and are centred on the same spot,
        // which works because SetData shows no more than one of them.
        var actions = new SceneObject("Actions", row, rect: true).At(new Vector2(1, 0.5f), new Vector2(220, 84), new Vector2(-130, 0));
        var claim = kit.Button(actions, "ClaimButton", behaviour.Translate("QST020") ?? "Claim", ScreenKit.ButtonColour.Yellow, new Vector2(220, 84));
        claim.OnClickEvent.AddListener(behaviour.OnClaimClicked);
        // The panel is the button's own object, so switching the panel off also takes the button
        // away.
        behaviour.ClaimPanel = claim.Owner;
        var go = kit.Button(actions, "GoButton", behaviour.Translate("QST021") ?? "Go", ScreenKit.ButtonColour.Green, new Vector2(220, 84));
        go.OnClickEvent.AddListener(behaviour.OnGoClicked);
        behaviour.GoPanel = go.Owner;
        var claimed = new SceneObject("Claimed", actions, rect: true).Centre(new Vector2(84, 84));
        kit.Picture(claimed, kit.Sprite("icons/badges", "BadgeCheck"), Rgba.White);
        behaviour.ClaimedPanel = claimed;
        claim.Owner.Centre(new Vector2(220, 84));
        go.Owner.Centre(new Vector2(220, 84));
        return behaviour;
    }

    /// <summary>The building a quest's link leads to; a quest without one offers no go button, as it would lead nowhere.</summary>
    private CoreLoop? LinkedLoop(string? link) =>
        string.IsNullOrEmpty(link) ? null : PresentationContext?.CoreLoopModel.GetLoopIdFromString(link);

    /// <summary>
    /// The first sheet that has the name wins, so an icon found among both buildings and buttons
    /// takes the building picture; currency icons are the last resort.
    /// </summary>
    private static Brix.Engine.Rendering.Sprite? IconOf(ScreenKit kit, string icon) =>
        kit.Sprite("icons/buildings", icon) ?? kit.Sprite("icons/buttons", icon) ?? kit.CurrencyIcon(icon);
}
