/*
 * Lays out one side of one fight as a column of pooled rows. SetData first returns the current
 * rows to the queue through Clear, then takes one per fighter from the queue, or from
 * FightStatsHeroPrototype once it is empty, and places them downwards. Height is meaningful after
 * that, when the rows are in place.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>One fight's block of one side in the statistics: an optional wave caption and a row per fighter; rows are reused.</summary>
public sealed class FightStatsWave : Behaviour
{
    public const float CaptionHeight = 40;

    /// <summary>
    /// Rows in use, top to bottom, for whichever side the block shows, not just the left.
    /// </summary>
    private readonly List<FightStatsHero> _leftHeroes = new();
    private readonly Queue<FightStatsHero> _unusedHeroes = new();
    private int _waveId;
    private bool _isLeftTeam;

    public Label? Caption { get; set; }

    public SceneObject? ContentLeft { get; set; }

    /// <summary>
    /// Must be set before SetData needs more rows than the queue holds, as the call does not check
    /// for null.
    /// </summary>
    public SceneObject? WavePanel { get; set; }

    /// <summary>Builds a row under the block; set by the popup's template.</summary>
    public Func<SceneObject, FightStatsHero>? FightStatsHeroPrototype { get; set; }

    public int WaveId => _waveId;

    public bool IsLeftTeam => _isLeftTeam;

    public IReadOnlyList<FightStatsHero> Rows => _leftHeroes;

    /// <summary>The block's height once filled.</summary>
    public float Height => (WavePanel?.ActiveSelf == true ? CaptionHeight : 0) + (_leftHeroes.Count * FightStatsHero.Height);

    public void SetData(int waveId, bool showWave, bool isLeftTeam, FightStatsMax maxStats, IReadOnlyList<UnitData> units, IReadOnlyList<IHeroDataReadOnly> heroes, string waveCaption)
    {
        Clear();
        _isLeftTeam = isLeftTeam;
        _waveId = waveId;
        WavePanel?.SetActive(showWave);
        Caption?.Text = waveCaption + " " + waveId.ToString(CultureInfo.InvariantCulture);
        var top = showWave ? CaptionHeight : 0;
        foreach (var row in FightStatsRow.For(units, heroes, waveId))
        {
            var hero = GetFightStatsHero();
            hero.Owner.SetParent(ContentLeft ?? Owner);
            // Offsets are negated to go down: with a caption the rows sit at -40, -114 and so on,
            // without it at 0, -74.
            hero.Owner.Rect!.AnchoredPosition = new System.Numerics.Vector2(0, -top);
            hero.Owner.SetActive(true);
            hero.SetData(row, isLeftTeam, maxStats);
            _leftHeroes.Add(hero);
            top += FightStatsHero.Height;
        }
    }

    public void Clear()
    {
        foreach (var hero in _leftHeroes)
        {
            RemoveFightStatsHero(hero);
        }

        _leftHeroes.Clear();
    }

    private FightStatsHero GetFightStatsHero() => _unusedHeroes.Count > 0 ? _unusedHeroes.Dequeue() : FightStatsHeroPrototype!(Owner);

    /// <summary>
    /// Parks the row inactive instead of destroying it; Clear empties the in-use list afterwards,
    /// so a row is not in both collections once Clear returns.
    /// </summary>
    private void RemoveFightStatsHero(FightStatsHero hero)
    {
        hero.Owner.SetActive(false);
        _unusedHeroes.Enqueue(hero);
    }
}
