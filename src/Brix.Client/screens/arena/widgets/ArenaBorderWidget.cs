using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The league-coloured frame around the arena list, and in the Platinum1 division the platinum frame that
/// follows the list's scrolling so it stays on the promotion rows, never rising above the list's top.
/// </summary>
public sealed class ArenaBorderWidget : Behaviour
{
    private Vector3 _scrollPosition;
    private Vector3 _challengerPosition;

    public float PlatinumBorderOffset { get; set; } = 70;

    public Image? BronzeBorderImage { get; set; }

    public Image? SilverBorderImage { get; set; }

    public Image? GoldBorderImage { get; set; }

    public Image? PlatinumBorderImage { get; set; }

    public Image? ChallengerBorderImage { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    public ArenaBehaviour? ArenaBehaviour { get; set; }

    /// <summary>No division (not joined) shows the Bronze border.</summary>
    public void Show(ArenaDivisionDefData? division)
    {
        Owner.SetActive(true);
        if (division == null)
        {
            SetBorder(ArenaLeague.Bronze);
            return;
        }

        SetBorder(ArenaArt.LeagueOf(division));
        SetPlatinumFrame(0);
    }

    public void SetBorder(ArenaLeague league)
    {
        BronzeBorderImage?.Owner.SetActive(league == ArenaLeague.Bronze);
        SilverBorderImage?.Owner.SetActive(league == ArenaLeague.Silver);
        GoldBorderImage?.Owner.SetActive(league == ArenaLeague.Gold);
        PlatinumBorderImage?.Owner.SetActive(league == ArenaLeague.Platinum);
    }

    /// <summary>Records where the frame sits: over the cell of <paramref name="rowIndex"/> as the list is now.</summary>
    public void OnSegmentDownloaded(int rowIndex)
    {
        if (ScrollWidget is not { } scroll)
        {
            return;
        }

        _scrollPosition = scroll.ContentAnchoredPosition;
        var row = scroll.GetCellPosition(rowIndex).Y;
        var viewport = scroll.Owner.Transform.LocalPosition.Y;
        _challengerPosition = new Vector3(0, viewport + row + PlatinumBorderOffset + 20, 0);
    }

    public void SetPlatinumFrame(float y)
    {
        if (ChallengerBorderImage?.Owner.Transform is { } frame)
        {
            var position = frame.LocalPosition;
            frame.LocalPosition = new Vector3(position.X, Math.Min(y, 0), position.Z);
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        ScrollWidget?.UpdatedEvent += OnListUpdated;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        ScrollWidget?.UpdatedEvent -= OnListUpdated;
    }

    private void OnListUpdated(ScrollRectWidget scroll)
    {
        if (ArenaBehaviour?.Online?.Model.SegmentDefinition?.type == "Platinum1")
        {
            SetPlatinumFrame(scroll.ContentAnchoredPosition.Y - _scrollPosition.Y + _challengerPosition.Y);
        }
    }
}
