/*
 * Shows one page of stages by reusing a fixed set of icons built once from a template. SetData
 * comes first: it builds the icons, picks the dungeon row and leaves Page at -1. SetPage then
 * turns the page index into a range of stage orders, hides the icons and fills those whose stage
 * or bonus falls in that range. RefreshAfterFightEnded updates the same icons in place, without
 * choosing stages again.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// One page of the dungeon map: a run of consecutive stage numbers on the normal placeholders and the bonus stages
/// that unlock on them on the bonus placeholders. The paging code moves two of these side by side.
/// </summary>
public sealed class DungeonMapBehaviour : Behaviour, IDungeonMapBehaviour
{
    [NotCopied] private readonly List<DungeonMapLevelIconBehaviour> _icons = new();
    [NotCopied] private readonly List<DungeonMapLevelIconBehaviour> _bonusIcons = new();
    /// <summary>
    /// The row chosen by SetData; while it is null, SetPage only hides the icons.
    /// </summary>
    [NotCopied] private DungeonTimeDefData? _dungeonTimeDefData;
    [NotCopied] private bool _wasInit;

    /// <summary>Its children are the normal-stage placeholders, in order.</summary>
    public SceneObject? NormalLevelIcons { get; set; }

    public List<SceneObject> BonusLevelIcons { get; set; } = new();

    /// <summary>The icon template, copied into every placeholder.</summary>
    public DungeonMapLevelIconBehaviour? DungeonMapLevelIconBehaviour { get; set; }

    public SceneObject? Start { get; set; }

    public string Landscape { get; set; } = string.Empty;

    public SceneObject? End { get; set; }

    public int Page { get; private set; } = -1;

    /// <summary>
    /// Stages per page, taken from the number of normal icons built. It is 0 until then, which
    /// makes the range in SetPage empty (1 to 0).
    /// </summary>
    public int NormalLevelsCount { get; private set; }

    public IReadOnlyList<DungeonMapLevelIconBehaviour> Icons => _icons;

    public IReadOnlyList<DungeonMapLevelIconBehaviour> BonusIcons => _bonusIcons;

    public int DungeonPage => Page;

    public SceneObject SceneObject => Owner;

    SceneObject IDungeonMapBehaviour.Transform => Owner;

    public SceneObject StartTransform => Start ?? throw new InvalidOperationException("the map page has no start marker");

    public SceneObject EndTransform => End ?? throw new InvalidOperationException("the map page has no end marker");

    public SceneObject NormalLevelIconsTransform => NormalLevelIcons ?? throw new InvalidOperationException("the map page has no icon placeholders");

    public IDungeonMapLevelIcon DungeonMapLevelIcon => DungeonMapLevelIconBehaviour ?? throw new InvalidOperationException("the map page has no icon template");

    public IReadOnlyList<SceneObject> BonusLevelIconsArray => BonusLevelIcons;

    /// <summary>
    /// Leaves the icons showing what they showed before; SetPage must follow to bring in the new
    /// dungeon's stages.
    /// </summary>
    public void SetData(int dungeonDefId)
    {
        BuildIcons();
        _dungeonTimeDefData = DefinitionsModel!.DungeonTimesDefModel.GetDefinition(dungeonDefId, false, true);
        Page = -1;
    }

    public void SetPage(int page)
    {
        var n = NormalLevelsCount;
        // Stage orders count from 1 and pages from 0: with 10 icons, page 0 covers 1 to 10 and
        // page 2 covers 21 to 30.
        var orderFrom = (page * n) + 1;
        var orderTo = (page + 1) * n;
        Page = page;
        foreach (var icon in _icons.Concat(_bonusIcons))
        {
            icon.Owner.SetActive(false);
        }

        // A negative page is allowed and leaves the page blank, with Page still recording the
        // number.
        if (page < 0 || _dungeonTimeDefData is not { } row || DefinitionsModel is not { } definitions)
        {
            return;
        }

        IEnumerable<DungeonDefData> stages = row.is_heroic ? definitions.HeroicDungeonDefModel.GetDefinitions() : definitions.NormalDungeonDefModel.GetDefinitions();
        foreach (var stage in stages)
        {
            if (stage.DungeonTimesId == row.def_id && stage.Order >= orderFrom && stage.Order <= orderTo)
            {
                // The range check above keeps this index between 0 and n - 1, so a stage's place
                // follows from its order and not from its position in the definitions; a missing
                // order leaves its icon hidden.
                var icon = _icons[stage.Order - orderFrom];
                icon.Owner.SetActive(true);
                icon.SetData(stage);
            }
        }

        var counter = 0;
        IEnumerable<DungeonBonusStageDefData> bonuses = row.is_heroic ? definitions.HeroicDungeonBonusStageDefModel.GetDefinitions() : definitions.NormalDungeonBonusStageDefModel.GetDefinitions();
        foreach (var bonus in bonuses)
        {
            // Bonus icons are filled from the first one on, in definition order, so matches beyond
            // the last placeholder are not shown.
            if (counter >= _bonusIcons.Count)
            {
                break;
            }

            if (bonus.dungeon_id == row.def_id && bonus.unlock_stage >= orderFrom && bonus.unlock_stage <= orderTo)
            {
                var icon = _bonusIcons[counter++];
                icon.Owner.SetActive(true);
                icon.SetData(bonus);
            }
        }
    }

    /// <summary>The icon nearest to a map point within <paramref name="max"/>; shown or hidden alike, the later of two equals.</summary>
    public IDungeonMapLevelIcon? GetNearestDungeonLevel(Vector2 worldPos, float max) =>
        DungeonMapPageIcons.Nearest(_icons.Concat(_bonusIcons), MapSpace(), worldPos, max);

    public void RefreshAfterFightEnded()
    {
        foreach (var icon in _icons.Concat(_bonusIcons))
        {
            // Hidden icons are refreshed too; one that has never been given a stage returns at
            // once.
            icon.RefreshAfterFightEnded();
        }
    }

    public SceneObject GetIconTransform(int i) => NormalLevelIconsTransform.Children[i];

    /// <summary>The map's space: the parent of the page's parent (the map root the camera shifts).</summary>
    public SceneObject MapSpace() => Owner.Parent?.Parent ?? Owner.Parent ?? Owner;

    private void BuildIcons()
    {
        // Without a template the flag stays unset, so a later SetData can still build the icons;
        // once built, they are kept for every dungeon.
        if (_wasInit || DungeonMapLevelIconBehaviour is not { } template)
        {
            return;
        }

        _wasInit = true;
        DungeonMapPageIcons.Build(template, NormalLevelIconsTransform, BonusLevelIcons, _icons, _bonusIcons);
        NormalLevelsCount = _icons.Count;
    }
}
