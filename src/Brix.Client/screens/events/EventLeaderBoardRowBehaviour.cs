/*
 * Shows one leaderboard entry, together with a chest borrowed from a pool for the reward band of
 * its rank. SetData is the way in: it stores the entry, looks up the band, lets ShowChest swap the
 * chest if the band's id differs, then fills texts, medal and avatar. ShowChest records the wanted
 * id before it asks the pool, and OnChestAnimatorLoaded checks against that id before it places
 * the chest. Rows are refilled with other entries, so a chest goes back to the pool when it is
 * replaced or the row is destroyed.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events;

/// <summary>
/// One ranked player: medal or rank, avatar, name, score, and the chest of the rank's reward band, taken from the
/// chests' pool. A tap on another player's avatar or name opens their details.
/// </summary>
public class EventLeaderBoardRowBehaviour : Behaviour
{
    /// <summary>
    /// The entry last given to SetData; null until then, which makes both kinds of tap do nothing.
    /// </summary>
    [NotCopied] private EventLeaderBoardData? _bossLeaderBoardData;
    [NotCopied] private bool _isMe;
    [NotCopied] private bool _isClaimed;
    /// <summary>
    /// The chest on loan from the pool. Return it through ReturnChestAnimator before replacing it,
    /// or the pool loses it.
    /// </summary>
    [NotCopied] private ChestAnimator? _chestAnimator;
    /// <summary>
    /// Id of the chest the row wants, empty for none. It can be set while no chest is held, for
    /// instance when the pool gave null, and ShowChest then asks again on the next SetData.
    /// </summary>
    [NotCopied] private string _currentChestAnimatorId = string.Empty;

    public Label? PlayerNameText { get; set; }

    public Label? PositionText { get; set; }

    public Label? MaxFloorValueText { get; set; }

    public Image? MedalImage { get; set; }

    public SceneObject? CheckImage { get; set; }

    public SceneObject? MeBackground { get; set; }

    public Social.PlayerIcon? PlayerIcon { get; set; }

    /// <summary>Where the band's chest is put.</summary>
    public SceneObject? ChestContainer { get; set; }

    /// <summary>The chest shown, none while the rank has no band.</summary>
    public ChestAnimator? ChestAnimator => _chestAnimator;

    public string CurrentChestAnimatorId => _currentChestAnimatorId;

    public ScreenKit? Kit { get; set; }

    public EventLeaderBoardData? Data => _bossLeaderBoardData;

    public bool IsMe => _isMe;

    /// <summary>
    /// _isMe has to be stored before RefreshClaimed runs, which combines it with the claimed flag.
    /// Without a game context the band is null and the row shows no chest.
    /// </summary>
    public void SetData(bool isMe, EventLeaderBoardData data, string eventId, bool claimed)
    {
        _bossLeaderBoardData = data;
        _isMe = isMe;
        MeBackground?.SetActive(isMe);
        var band = GameContext is GameContext game ? game.EventLeaderBoardModelReadOnly.GetRewardsDefinition(data.Rank, eventId) : null;
        ShowChest(band?.chest);

        // Rank 0 on the own row shows a dash for both rank and score; on another player's row it
        // would print "0.".
        var unranked = isMe && data.Rank == 0;
        PositionText.Put(unranked ? "-" : data.Rank + ".");
        MaxFloorValueText.Put(unranked ? "-" : Brix.Core.Framework.NumberFormatter.ToFormattedString(data.Value));
        RefreshClaimed(claimed);
        // Ranks 1 to 3 swap the number for a medal: rank 2 shows Medal2nd and hides the "2."
        // written above, rank 4 shows "4." and no medal. Both objects are switched every time,
        // because a reused row may come from the other case.
        var medal = data.Rank switch { 1 => "Medal1st", 2 => "Medal2nd", 3 => "Medal3rd", _ => null };
        MedalImage?.Owner.SetActive(medal != null);
        PositionText?.Owner.SetActive(medal == null);
        if (medal != null && MedalImage != null)
        {
            MedalImage.Sprite = Kit?.Sprite("icons/badges", medal);
        }

        PlayerNameText.Put(data.Player?.Name ?? string.Empty);
        if (data.Player != null)
        {
            PlayerIcon?.SetData(data.Player);
        }
    }

    /// <summary>Another player's details; the own row opens nothing.</summary>
    public void OnPlayerDetailClicked()
    {
        if (!_isMe && _bossLeaderBoardData?.Player is { } player)
        {
            // The viewer's own id goes along with the player, or 0 when there is no game context.
            Social.RankingPlayerDetail.Open(this, player, GameContext is GameContext game ? game.PlayerModelReadOnly.GetPlayerId() : 0);
        }
    }

    /// <summary>
    /// A chest from the pool arrived for <paramref name="id"/>: placed in the row when the row still waits for it,
    /// else given back. A failure is logged and leaves the row as it was.
    /// </summary>
    public void OnChestAnimatorLoaded(string id, ChestAnimator? animator)
    {
        // Tells the warning below how far the placing got. From step 4 on the row already holds
        // the chest, so after a failure there ReturnChestAnimator can still give it back.
        var step = 1;
        try
        {
            if (animator == null)
            {
                return;
            }

            // An invalid row just keeps hold of the chest, without parenting or playing it, so
            // that ReturnChestAnimator can hand it back later.
            if (IsInvalid)
            {
                _chestAnimator = animator;
                return;
            }

            step = 2;
            // If the row now waits for chest B and chest A comes in, A returns to the pool and the
            // wanted id stays B.
            if (IsDestroyed || ChestContainer == null || id != _currentChestAnimatorId)
            {
                step = 3;
                EventChestAnimators.Return(Host, animator);
                return;
            }

            step = 4;
            _chestAnimator = animator;
            animator.Owner.SetParent(ChestContainer, keepWorld: false);
            step = 5;
            // A pooled chest may carry rotation, offset and scale from earlier use; resetting them
            // puts it at the container's origin at scale 1.
            animator.Transform.LocalRotation = 0;
            animator.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            animator.Transform.LocalScale = System.Numerics.Vector3.One;
            step = 6;
            animator.Owner.SetLayerRecursively(Owner.Layer);
            animator.Owner.SetActive(true);
            animator.PlayStaticAnimation();
        }
        catch (Exception exception)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Nullref try-catch EventLeaderBoardRowBehaviour OnChestAnimatorLoaded {0} {1}", step, exception));
        }
    }

    /// <summary>Gives the shown chest back to the pool.</summary>
    public void ReturnChestAnimator()
    {
        // Clearing the field keeps a second call from returning the same chest twice. The wanted
        // id stays, so ShowChest with that id fetches a chest again.
        if (_chestAnimator != null)
        {
            EventChestAnimators.Return(Host, _chestAnimator);
            _chestAnimator = null;
        }
    }

    protected override void OnDestroyHook()
    {
        // The chest goes back before the base class tears the row down; otherwise it would be lost
        // to the pool.
        ReturnChestAnimator();
        base.OnDestroyHook();
    }

    // The chest already shown stays when the new entry's band has the same one.
    private void ShowChest(string? chest)
    {
        var id = string.IsNullOrEmpty(chest) ? string.Empty : EventChestAnimators.IdOf(chest);
        // With an unchanged id there is work only if a chest is wanted but missing. Going from
        // chest A to no band, the id becomes empty, A is returned and no other is asked for.
        if (id == _currentChestAnimatorId && (_chestAnimator != null || id.Length == 0))
        {
            return;
        }

        ReturnChestAnimator();
        // Set before Acquire, since OnChestAnimatorLoaded rejects a chest whose id differs from
        // this field.
        _currentChestAnimatorId = id;
        if (id.Length > 0 && Kit != null)
        {
            OnChestAnimatorLoaded(id, EventChestAnimators.Acquire(Host, Kit, id));
        }
    }

    public void RefreshClaimed(bool claimed)
    {
        // The check belongs to the own row: claimed on another player's row counts as false.
        _isClaimed = _isMe && claimed;
        CheckImage?.SetActive(_isClaimed);
    }

    /// <summary>
    /// Build registers this on the item it creates, so the override of a derived row receives the
    /// tap.
    /// </summary>
    public virtual void OnClicked()
    {
        if (_bossLeaderBoardData != null)
        {
            EventAggregator?.Trigger(new LeaderBoardClickedEvent { Data = _bossLeaderBoardData });
        }
    }

    public static EventLeaderBoardRowBehaviour Build(SceneObject parent, ScreenKit kit, string name) => Build<EventLeaderBoardRowBehaviour>(parent, kit, name);

    /// <summary>A row of the given kind: the event rows share their layout.</summary>
    public static T Build<T>(SceneObject parent, ScreenKit kit, string name)
        where T : EventLeaderBoardRowBehaviour, new()
    {
        var row = new SceneObject(name, parent, rect: true).Sized(new Vector2(1040, 110));
        var frame = kit.Picture(row, kit.Widget("Panel"), Rgba.White, sliced: true);
        var item = row.AddComponent<T>();
        item.Kit = kit;
        var me = new SceneObject("MeBackground", row, rect: true).Fill(6, 6, 6, 6);
        // Takes no raycasts, so a tap on the tint still reaches the frame, which is the row
        // button's image.
        kit.Picture(me, null, new Rgba(0.36f, 0.76f, 0.29f, 0.35f)).RaycastTarget = false;
        item.MeBackground = me;
        item.PositionText = kit.Text(new SceneObject("PositionText", row, rect: true).At(new Vector2(0, 0.5f), new Vector2(120, 90), new Vector2(30, 0)), string.Empty, 36, ScreenKit.TextDark, TextAlignment.MiddleCentre, ScreenKit.BodyBoldFont);
        item.MedalImage = kit.Picture(new SceneObject("MedalImage", row, rect: true).At(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(48, 0)), null, Rgba.White);
        item.PlayerIcon = Social.SocialKit.Avatar(kit, row, 90);
        item.PlayerIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(90, 90), new Vector2(165, 0));
        // A long name shrinks on its one line instead of wrapping out of the row.
        item.PlayerNameText = kit.Text(new SceneObject("PlayerNameText", row, rect: true).Fill(275, 10, 460, 10), string.Empty, 32, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        item.PlayerNameText.Wrap = false;
        item.PlayerNameText.MaxSize = 32;
        item.PlayerNameText.MinSize = 20;
        item.PlayerNameText.AutoSize = true;
        // A clear picture gives this button its touch area over avatar and name. Insets of 160 and
        // 500 leave it 380 of the row's 1040 width.
        var player = new SceneObject("PlayerDetailButton", row, rect: true).Fill(160, 6, 500, 6);
        var playerButton = player.AddComponent<ButtonElement>();
        playerButton.Images.Add(kit.Picture(player, null, Rgba.Clear));
        playerButton.OnClickEvent.AddListener(item.OnPlayerDetailClicked);
        item.MaxFloorValueText = kit.Text(new SceneObject("MaxFloorValueText", row, rect: true).Fill(600, 10, 220, 10), string.Empty, 32, ScreenKit.TextDark, TextAlignment.MiddleRight, ScreenKit.BodyBoldFont);
        item.ChestContainer = new SceneObject("ChestContainer", row, rect: true).At(new Vector2(1, 0.5f), new Vector2(EventChestAnimators.Size, EventChestAnimators.Size), new Vector2(-80, 0));
        var check = new SceneObject("CheckImage", row, rect: true).At(new Vector2(1, 0.5f), new Vector2(56, 56), new Vector2(-20, 0));
        kit.Picture(check, kit.Sprite("icons/badges", "BadgeCheck"), Rgba.White);
        item.CheckImage = check;
        var button = row.AddComponent<ButtonElement>();
        button.Images.Add(frame);
        button.OnClickEvent.AddListener(item.OnClicked);
        return item;
    }

    /// <summary>
    /// Raised by OnClicked through the event aggregator, so the row needs no reference to whoever
    /// reacts.
    /// </summary>
    public sealed class LeaderBoardClickedEvent : IEvent
    {
        public required EventLeaderBoardData Data { get; init; }
    }
}
