using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.Guild;

/// <summary>Small pieces the guild screens share.</summary>
public static class GuildWidgets
{
    public static readonly Vector2 RankRowSize = new(1040, 104);

    /// <summary>A ranking row's frame: the plate, the own-row highlight (hidden), the rank number and the medal in its place.</summary>
    public static (SceneObject Root, SceneObject MeBackground, Brix.Engine.Ui.Label OrderText, Brix.Engine.Ui.Image MedalImage) RankRow(ScreenKit kit, SceneObject parent, string name)
    {
        var root = new SceneObject(name, parent, rect: true).Sized(RankRowSize);
        kit.Picture(root, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var me = new SceneObject("MeBackground", root, rect: true).Fill(4);
        kit.Picture(me, kit.Widget("PanelInset"), new Rgba(1f, 0.85f, 0.45f, 0.5f), sliced: true).RaycastTarget = false;
        me.SetActive(false);
        var order = kit.Title(new SceneObject("OrderText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(90, 60), new Vector2(14, 0)), "", 34);
        var medal = kit.Icon(root, "MedalImage", null, new Vector2(78, 78));
        medal.Owner.At(new Vector2(0, 0.5f), new Vector2(78, 78), new Vector2(20, 0));
        return (root, me, order, medal);
    }

    /// <summary>How far above the canvas centre the windows of <see cref="PopupWindow"/> start: the guild finder's, over the guild screen's header.</summary>
    public const float StackedTop = 470;

    /// <summary>
    /// A popup's dimmed backdrop and window, opened with the popup's animation, with the header ribbon and the close
    /// button; the guild and social popups all start so.
    /// </summary>
    public static (SceneObject Window, Brix.Engine.Ui.Label Title, ButtonElement Close) PopupWindow(
        ScreenKit kit, SceneObject canvas, Vector2 size, string title, Action close, float headerWidth = 560, Vector2 offset = default)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", size);
        // These popups open over one another (a player's card over the friends list, a new mail over the mails): on
        // one top edge, the upper one's header covers the lower one's instead of standing below it.
        window.Centre(size, offset == default ? new Vector2(0, StackedTop - size.Y / 2) : offset);
        animator.Content = window;
        var label = kit.Header(window, title, headerWidth);
        return (window, label, kit.CloseButton(window, close));
    }

    /// <summary>A turning refresh mark, hidden until the screen waits for an answer.</summary>
    public static LoadingAnimationWidget Loading(ScreenKit kit, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(parent);
        var widget = parent.AddComponent<LoadingAnimationWidget>();
        var image = new SceneObject("LoadingImage", parent, rect: true).Fill();
        kit.Picture(image, kit.ButtonIcon("ButtonRefresh"), Rgba.White).RaycastTarget = false;
        var turn = image.AddComponent<TweenRotation>();
        turn.LoopType = LoopType.Restart;
        turn.Ease = Ease.Linear;
        widget.LoadingImage = turn;
        image.SetActive(false);
        return widget;
    }

    public static SceneObject Bar(ScreenKit kit, SceneObject parent, string name, Vector2 size, out SceneObject fill)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var bar = new SceneObject(name, parent, rect: true).Sized(size);
        kit.Picture(bar, kit.Widget("BarBackground"), Rgba.White, sliced: true);
        fill = new SceneObject("Fill", bar, rect: true).Fill(4);
        kit.Picture(fill, kit.Widget("BarFillYellow"), Rgba.White, sliced: true);
        return bar;
    }

    /// <summary>Stretches the fill over the share of the bar, 0 to 1.</summary>
    public static void SetBar(SceneObject fill, double share)
    {
        ArgumentNullException.ThrowIfNull(fill);
        var clamped = (float)Math.Clamp(share, 0, 1);
        var rect = fill.Rect!;
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(clamped, 1);
        rect.OffsetMin = new Vector2(4, 4);
        rect.OffsetMax = new Vector2(-4, -4);
    }

    /// <summary>
    /// A vertical scrolling list on the dark inset panel, laid between the given top and bottom margins of
    /// <paramref name="parent"/>; the caller sets its cells.
    /// </summary>
    public static ScrollRectWidget DarkList(ScreenKit kit, SceneObject parent, float top, float bottom, float panelAlpha)
    {
        var list = new SceneObject("ScrollWidget", parent, rect: true).Fill(0, top, 0, bottom);
        return ScrollList.Vertical(kit, list, panelAlpha);
    }

    /// <summary>The members' rankings: a scrolling list of copies of a <see cref="RankRow"/> on <paramref name="list"/>.</summary>
    public static ScrollRectWidget RankList(ScreenKit kit, SceneObject list, Component row) =>
        ScrollList.Vertical(kit, list, 0.35f).Cells(row, RankRowSize, new Vector2(0, 8), new ScrollRectPadding { Left = 20, Top = 8, Bottom = 8 });

    /// <summary>Shows one row per item, from the first, hides the rest, and shows the empty text when there is none.</summary>
    public static void FillRows<TRow, TItem>(IReadOnlyList<TRow> rows, IReadOnlyList<TItem> items, Action<TRow, TItem> fill, Brix.Engine.Ui.Label? emptyText)
        where TRow : Component
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(fill);
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Owner.SetActive(i < items.Count);
            if (i < items.Count)
            {
                fill(rows[i], items[i]);
            }
        }

        emptyText?.Owner.SetActive(items.Count == 0);
    }
}
