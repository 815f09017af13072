using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

using OnlineArenaModel = QuillMoor.Online.ArenaModel;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The bubble that tells how many badges an instant promotion takes: offered by itself after a segment load when
/// the player is close to it, and on a press of the own medal.
/// </summary>
public sealed class ArenaTooltipBehaviour : Behaviour
{
    public const float AutoShowDelay = 0.8f;

    /// <summary>Badges below the instant promotion from which the bubble is offered by itself.</summary>
    public const int AutoShowMargin = 3;

    public Label? MedalsText { get; set; }

    public SceneObject? Tooltip { get; set; }

    public RectTransform? CanvasRect { get; set; }

    public ArenaBehaviour? ArenaBehaviour { get; set; }

    public int ShownBadges { get; private set; }

    /// <summary>After a segment load: only near an instant promotion, and only in a segment larger than it.</summary>
    public void Show(ArenaDivisionDefData division, SegmentPlayer? me, OnlineArenaModel model, ScrollRectWidget? list, int ownIndex)
    {
        ArgumentNullException.ThrowIfNull(division);
        ArgumentNullException.ThrowIfNull(model);
        DisposeLocalDelayedTasks();
        if (me == null || division.insta_promotion <= 0 || me.TotalBadges < division.insta_promotion - AutoShowMargin)
        {
            return;
        }

        if (model.SegmentPlayers.Count > division.insta_promotion)
        {
            LocalDelayedTask(() =>
            {
                if (!IsInvalid && list?.GetComponentOnIndex(ownIndex)?.Owner.GetComponent<ArenaPlayerRowBehaviour>() is { } row)
                {
                    Show(division.insta_promotion, row.GetTooltipPosition());
                }
            }, AutoShowDelay);
        }
    }

    /// <summary>Places the bubble at a viewport position (0 to 1 across the screen).</summary>
    public void Show(int badges, Vector2 position)
    {
        var size = CanvasRect?.Size ?? new Vector2(1920, 1080);
        var pivot = CanvasRect?.Pivot ?? new Vector2(0.5f, 0.5f);
        if (Tooltip != null)
        {
            var local = ViewportPosition.ToPanel(position, size, pivot);
            Tooltip.Transform.LocalPosition = new Vector3(local, 0);
        }

        ShownBadges = badges;
        Owner.SetActive(true);
        Tooltip?.SetActive(true);
        MedalsText.Put(Translate("BLD052", badges));
    }

    public void OnHideClicked()
    {
        DisposeLocalDelayedTasks();
        Tooltip?.SetActive(false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ArenaYouRowBehaviour.MedalClickedEvent>(OnMedalClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ArenaYouRowBehaviour.MedalClickedEvent>(OnMedalClicked);
    }

    private void OnMedalClicked(ArenaYouRowBehaviour.MedalClickedEvent e)
    {
        if (ArenaBehaviour?.Online?.Model.SegmentDefinition is { } division)
        {
            Show(division.insta_promotion, e.Position);
        }
    }
}
