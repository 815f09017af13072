/*
 * Builds the statistics popup and fills it with two independent columns, one per side. Create
 * makes the frame, headers and close button once and leaves the view hidden; each Show destroys
 * the previous blocks, builds new ones from the fights and then reveals the view. For every fight,
 * Show takes one FightStatsMax over both teams and hands it to Block for each side, which draws
 * its fighters through Row and Bar. The blocks and Rows describe the latest Show and survive Hide.
 */
using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The content of the fight statistics popup: per fight of the stage, the fighters of both sides with bars and
/// numbers for damage dealt, healing and damage taken, each bar scaled to that fight's largest value.
/// </summary>
public sealed class FightStatsView : Component
{
    public const float RowHeight = 74;

    /// <summary>
    /// The wave blocks of both sides from the latest Show, kept so that the next one can destroy
    /// them.
    /// </summary>
    private readonly List<SceneObject> _blocks = new();
    private ArtLibrary _art = null!;
    private SceneObject _left = null!;
    private SceneObject _right = null!;
    private SceneObject _leftWinner = null!;
    private SceneObject _rightWinner = null!;

    /// <summary>
    /// Raised by the close button, which does not hide the view itself; a subscriber decides what
    /// follows, for instance calling Hide.
    /// </summary>
    public event Action? Closed;

    /// <summary>The rows shown, left side first, fight by fight (tests read them).</summary>
    public List<(int WaveId, bool Left, FightStatsRow Row, float DamageBar, float HealingBar, float ReceivedBar)> Rows { get; } = new();

    public static FightStatsView Create(SceneObject canvas, ArtLibrary art)
    {
        var panel = PopupFrame.Build(canvas, art, "Fight Stats", "Fight Statistics", 260, 110, 1400, 880);
        // The component sits on the panel's parent, so switching Owner on or off takes the whole
        // panel with it.
        var view = panel.Parent!.AddComponent<FightStatsView>();
        view._art = art;
        view._left = FightUi.At("Left", panel, 40, 126, 650, 620);
        view._right = FightUi.At("Right", panel, 710, 126, 650, 620);
        view._leftWinner = Header(panel, art, "Your Squad", 40);
        view._rightWinner = Header(panel, art, "Enemies", 710);
        // The lambda reads Closed at the moment of the press, so handlers added after Create are
        // still called.
        PopupFrame.Button(panel, art, "Close", "Close", "ButtonBlue", 550, 760, 300, 100, () => view.Closed?.Invoke());
        view.Owner.SetActive(false);
        return view;
    }

    /// <summary>Fills the view with one block per fight; <paramref name="victory"/> marks the winning side.</summary>
    public void Show(bool victory, IReadOnlyList<FightData> fights, IReadOnlyList<List<IHeroDataReadOnly>> leftTeams, IReadOnlyList<List<IHeroDataReadOnly>> rightTeams)
    {
        // Old blocks must be destroyed before the list is cleared, or they would stay on screen
        // with nothing left to find them by.
        foreach (var block in _blocks)
        {
            block.Destroy();
        }

        _blocks.Clear();
        Rows.Clear();
        _leftWinner.SetActive(victory);
        _rightWinner.SetActive(!victory);
        // Next free offset of the left and right column. They advance separately, so with unequal
        // teams the same wave can start at different heights on the two sides.
        var y = new[] { 0f, 0f };
        for (var k = 0; k < fights.Count; k++)
        {
            var max = FightStatsMax.Of(fights[k]);
            // Waves count from 1, while the fight and team lists are indexed from 0. Both team
            // lists need an entry for each fight, since a shorter one throws here.
            Block(_left, k + 1, fights.Count > 1, true, FightStatsRow.For(fights[k].Team0, leftTeams[k], k + 1), max, ref y[0]);
            Block(_right, k + 1, fights.Count > 1, false, FightStatsRow.For(fights[k].Team1, rightTeams[k], k + 1), max, ref y[1]);
        }

        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>
    /// Writes one side's title and column captions and returns its trophy, which Show switches by
    /// the result. Caption offsets 80, 270 and 460 repeat the bar positions in Row, so the two must
    /// change together.
    /// </summary>
    private static SceneObject Header(SceneObject panel, ArtLibrary art, string text, float x)
    {
        FightUi.Text(FightUi.At(text, panel, x, 44, 300, 46), text, 32, FightUi.Hex("#5A3A2A"), TextAlignment.MiddleLeft, new Brix.Engine.Rendering.Material("Plain"));
        string[] columns = ["Damage", "Healing", "Taken"];
        for (var i = 0; i < columns.Length; i++)
        {
            FightUi.Text(FightUi.At(columns[i], panel, x + 80 + (i * 190), 94, 176, 26), columns[i], 20, FightUi.Hex("#7A5A44"), TextAlignment.MiddleLeft, new Brix.Engine.Rendering.Material("Plain"));
        }

        var winner = FightUi.At("Winner", panel, x + 580, 36, 60, 60);
        FightUi.Picture(winner, art.Sprite("icons/badges", "BadgeTrophy"), Rgba.White);
        return winner;
    }

    /// <summary>
    /// Adds one fight's rows for one side and moves y past them. With a caption and two rows, top
    /// ends at 40 + 148 = 188, so the next block starts 204 further down; without the caption it is
    /// 164.
    /// </summary>
    private void Block(SceneObject side, int waveId, bool showWave, bool left, List<FightStatsRow> rows, FightStatsMax max, ref float y)
    {
        var block = FightUi.At("Wave " + waveId, side, 0, y, 650, 40 + (rows.Count * RowHeight));
        _blocks.Add(block);
        var top = 0f;
        if (showWave)
        {
            FightUi.Text(FightUi.At("Caption", block, 0, 0, 650, 36), "Wave " + waveId.ToString(CultureInfo.InvariantCulture), 26, FightUi.Hex("#FFD36B"), TextAlignment.MiddleLeft);
            top = 40;
        }

        foreach (var row in rows)
        {
            // Computed once and used for both the drawing and the Rows entry, so the recorded
            // shares match the bars shown.
            var bars = (FightStatsMax.BarValue(row.Damage, max.MaxDamage), FightStatsMax.BarValue(row.Healing, max.MaxHealing), FightStatsMax.BarValue(row.DamageReceived, max.MaxDamageReceived));
            Row(block, row, top, bars);
            Rows.Add((waveId, left, row, bars.Item1, bars.Item2, bars.Item3));
            top += RowHeight;
        }

        y += top + 16;
    }

    /// <summary>
    /// A fighter without a hero gets the Fire background; one without a hero or a portrait sprite
    /// shows the background alone.
    /// </summary>
    private void Row(SceneObject block, FightStatsRow row, float top, (float Damage, float Healing, float Received) bars)
    {
        var o = FightUi.At("Row", block, 0, top, 650, RowHeight - 6);
        FightUi.Picture(o, _art.Sprite("ui/widgets", "PanelInsetDark"), Rgba.White, ImageType.Sliced);
        var element = row.Hero?.ElementString ?? "Fire";
        var icon = FightUi.At("Icon", o, 4, 2, 64, 64);
        FightUi.Picture(icon, _art.Sprite("ui/widgets", "ElementBackground" + element), Rgba.White);
        if (row.Hero != null && UnitPortraits.Find(_art, row.Hero.GetDefinition().animation) is { } face)
        {
            FightUi.Picture(FightUi.Fill("Portrait", icon), face, Rgba.White);
        }

        Bar(o, 80, bars.Damage, "BarFillRed", row.Damage);
        Bar(o, 270, bars.Healing, "BarFillGreen", row.Healing);
        Bar(o, 460, bars.Received, "BarFillBlue", row.DamageReceived);
    }

    /// <summary>
    /// The fill's width is the share of 176: 300 of 1200 gives 0.25, so 44. A value of 0 gives a
    /// zero-width fill and an empty label.
    /// </summary>
    private void Bar(SceneObject row, float x, float fill, string sprite, double value)
    {
        FightUi.Picture(FightUi.At("Back", row, x, 36, 176, 18), _art.Sprite("ui/widgets", "BarBackground"), Rgba.White, ImageType.Sliced);
        FightUi.Picture(FightUi.At("Fill", row, x, 36, 176 * fill, 18), _art.Sprite("ui/widgets", sprite), Rgba.White, ImageType.Sliced);
        FightUi.Text(FightUi.At("Value", row, x, 2, 176, 32), FightStatsMax.Number(value), 24, FightUi.Cream, TextAlignment.MiddleLeft);
    }
}
