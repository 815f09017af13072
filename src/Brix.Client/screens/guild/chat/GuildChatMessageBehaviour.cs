/*
 * Fills a full chat cell in two stages. SetData shows one of the two mirrored halves at once,
 * passes the row to the nested text behaviour and sets the cell's height. For another player's
 * message it also starts UpdateNameAndIconAsync, which replaces the placeholder name and hidden
 * avatar when the profile arrives. Selection and read state are simply forwarded to the nested
 * text.
 */
using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Guild;

/// <summary>A message that opens its sender's group: name, avatar and time above the text; the player's own on the right.</summary>
public sealed class GuildChatMessageBehaviour : Behaviour, IChatMessageComponent
{
    private ChatScrollWidgetMessageData? _scrollMessageData;
    private int _dataCounter;

    /// <summary>Raised by every fill of any full cell: a late profile lookup for an earlier row is dropped.</summary>
    public static int DataCounter { get; private set; }

    public GuildChatMessageTextBehaviour? GuildChatMessageTextBehaviour { get; set; }

    public SceneObject? Left { get; set; }

    public SceneObject? Right { get; set; }

    public Label? LeftName { get; set; }

    public Label? RightName { get; set; }

    public Label? LeftTime { get; set; }

    public Label? RightTime { get; set; }

    public PlayerIcon? PlayerIconLeft { get; set; }

    public PlayerIcon? PlayerIconRight { get; set; }

    private ChatsPresentationModel? Chats => ChatsPresentationModel.Of(PresentationContext);

    public void SetData(ChatScrollWidgetMessageData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        // Each fill takes a fresh number from the shared counter and keeps its own copy, so fills
        // of other cells do not cancel this cell's pending lookup.
        _dataCounter = ++DataCounter;
        _scrollMessageData = row;
        var time = row.DateTime.ToString("HH:mm:ss", CultureInfo.InvariantCulture);
        var mine = row.IsMyself(Chats?.Uid);
        Left?.SetActive(!mine);
        Right?.SetActive(mine);
        if (mine)
        {
            RightName.Put(Translate("BLD053"));
            RightTime.Put(time);
            if (PlayerIconRight != null && GameContext is QuillMoor.Game.GameContext game)
            {
                PlayerIconRight.Owner.SetActive(true);
                PlayerIconRight.SetData(new QuillMoor.Game.PlayerDetailData { IconId = game.PlayerModel.GetAvatarId(), Level = game.PlayerModel.GetLevel() });
                PlayerIconRight.LevelText?.Owner.Parent?.SetActive(false);
            }
        }
        else
        {
            // Stays as the name if the lookup finds no profile or an empty name.
            LeftName.Put("???");
            LeftTime.Put(time);
            // A reused cell may still hold the previous sender's avatar, so it is hidden until the
            // lookup supplies one.
            PlayerIconLeft?.Owner.SetActive(false);
            _ = UpdateNameAndIconAsync();
        }

        GuildChatMessageTextBehaviour?.SetData(row);
        if (Owner.Rect is { } rect)
        {
            // Includes the name line, unlike the text-only height used by a continuation cell.
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, row.GetTotalHeight());
        }
    }

    public async Task UpdateNameAndIconAsync()
    {
        if (_scrollMessageData is not { } row || row.IsMyself(Chats?.Uid) || Chats is not { } chats)
        {
            return;
        }

        // Taken before the await for comparison afterwards: if this fill was 7 and the cell is
        // refilled as 12 meanwhile, the answer for 7 is dropped.
        var counter = _dataCounter;
        var info = await chats.GetUserInfo(row.Uid);
        if (info == null || counter != _dataCounter || IsInvalid)
        {
            return;
        }

        if (info.a != 0 && PlayerIconLeft != null)
        {
            PlayerIconLeft.Owner.SetActive(true);
            PlayerIconLeft.SetData(new QuillMoor.Game.PlayerDetailData { IconId = info.a, Level = 0 });
            PlayerIconLeft.LevelText?.Owner.Parent?.SetActive(false);
        }

        if (!string.IsNullOrEmpty(info.n))
        {
            LeftName.Put(ChatText.ToPlainText(info.n));
        }
    }

    public void Select(bool select) => GuildChatMessageTextBehaviour?.Select(select);

    public void SetAsRead(bool tween) => GuildChatMessageTextBehaviour?.SetAsRead(tween);

    public void ReturnToPool()
    {
        // Fill numbers start at 1, so 0 matches no pending lookup and a late answer cannot write
        // into a pooled cell.
        _dataCounter = 0;
        GuildChatMessageTextBehaviour?.ReturnToPool();
    }
}
