using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// One cell of the arena list: a player with rank, name, power and score and a fight button for opponents, or a
/// reward row with its sector text. Cells are pooled, so every field is redrawn on each call.
/// </summary>
public sealed class ArenaPlayerRowBehaviour : Behaviour
{
    public const string Template = "ArenaPlayerRow";

    private static readonly Rgba Own = new(0.98f, 0.86f, 0.45f);
    private static readonly Rgba Other = new(0.93f, 0.9f, 0.84f);
    private static readonly Rgba RewardBand = new(0.55f, 0.72f, 0.95f);

    public Image? Background { get; set; }

    public SceneObject? PlayerPanel { get; set; }

    public Label? RankText { get; set; }

    public Label? NameText { get; set; }

    public Label? PowerText { get; set; }

    public Label? ScoreText { get; set; }

    public Label? RewardText { get; set; }

    public TextButtonElement? FightButton { get; set; }

    public SceneObject? DefeatedMark { get; set; }

    public ArenaRowData? Row { get; private set; }

    public void SetData(ArenaData? arena, ArenaDivisionDefData? division, ArenaRowData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Row = row;
        var player = row.SegmentPlayer;
        PlayerPanel?.SetActive(player != null);
        RewardText?.Owner.SetActive(player == null);
        if (player == null)
        {
            Background?.Colour = RewardBand;
            RewardText?.Text = row.Rewards?.Description ?? "";
            FightButton?.Owner.SetActive(false);
            DefeatedMark?.SetActive(false);
            return;
        }

        Background?.Colour = row.IsMe ? Own : Other;
        RankText?.Text = player.Rank.ToString(CultureInfo.InvariantCulture);
        NameText?.Text = player.Player?.Name ?? "";
        PowerText?.Text = Translate("ARN201", FormatNumber(player.Power)) ?? FormatNumber(player.Power);
        var elo = division?.score_type == "elo";
        var score = elo ? player.Elo : player.TotalBadges;
        ScoreText?.Text = Translate(elo ? "ARN202" : "ARN203", score) ?? score.ToString(CultureInfo.InvariantCulture);
        FightButton?.Owner.SetActive(!row.IsMe && arena != null);
        DefeatedMark?.SetActive(!row.IsMe && player.Defeated);
    }

    public void OnFightClicked()
    {
        if (Row?.SegmentPlayer is { } player && !Row.IsMe)
        {
            EventAggregator?.Trigger(new FightPlayerClickedEvent(player));
        }
    }

    private static string FormatNumber(double value) => Math.Round(value).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>An opponent's fight button was pressed.</summary>
    public sealed record FightPlayerClickedEvent(SegmentPlayer SegmentPlayer) : QuillMoor.Common.IEvent;
}
