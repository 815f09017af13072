using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// One page of the guild dungeon map: a run of consecutive boss levels on its slots, and the bonus stages that
/// unlock on them on its bonus slots. The dungeon background moves two of these side by side as the camera goes.
/// </summary>
public sealed class GuildDungeonMapBehaviour : Behaviour, IDungeonMapBehaviour
{
    [NotCopied] private readonly List<GuildDungeonMapLevelIconBehaviour> _icons = new();
    [NotCopied] private readonly List<GuildDungeonMapLevelIconBehaviour> _bonusIcons = new();
    [NotCopied] private bool _wasInit;

    /// <summary>Its children are the level slots of one page, in level order.</summary>
    public SceneObject? NormalLevelIcons { get; set; }

    public List<SceneObject> BonusLevelIcons { get; set; } = new();

    /// <summary>The icon template, copied into every slot.</summary>
    public GuildDungeonMapLevelIconBehaviour? GuildDungeonMapLevelIcon { get; set; }

    public SceneObject? Start { get; set; }

    public string Landscape { get; set; } = string.Empty;

    public SceneObject? End { get; set; }

    public int Page { get; private set; } = -1;

    public int NormalLevelsCount { get; private set; }

    public IReadOnlyList<GuildDungeonMapLevelIconBehaviour> Icons => _icons;

    public IReadOnlyList<GuildDungeonMapLevelIconBehaviour> BonusIcons => _bonusIcons;

    public int DungeonPage => Page;

    public SceneObject SceneObject => Owner;

    SceneObject IDungeonMapBehaviour.Transform => Owner;

    public SceneObject StartTransform => Start ?? throw new InvalidOperationException("the guild map page has no start marker");

    public SceneObject EndTransform => End ?? throw new InvalidOperationException("the guild map page has no end marker");

    public SceneObject NormalLevelIconsTransform => NormalLevelIcons ?? throw new InvalidOperationException("the guild map page has no level slots");

    public IDungeonMapLevelIcon DungeonMapLevelIcon => GuildDungeonMapLevelIcon ?? throw new InvalidOperationException("the guild map page has no icon template");

    public IReadOnlyList<SceneObject> BonusLevelIconsArray => BonusLevelIcons;

    /// <summary>Builds the page's icons on the first call; the dungeon id is not used, the guild has one dungeon.</summary>
    public void SetData(int dungeonDefId)
    {
        BuildIcons();
        Page = -1;
    }

    public void SetPage(int page)
    {
        var n = NormalLevelsCount;
        var from = (page * n) + 1;
        var to = (page + 1) * n;
        Page = page;
        foreach (var icon in _icons.Concat(_bonusIcons))
        {
            icon.Owner.SetActive(false);
        }

        if (page < 0 || DefinitionsModel is not { } definitions)
        {
            return;
        }

        foreach (var row in definitions.GuildDungeonDefModel.GetDefinitions())
        {
            if (row.order >= from && row.order <= to)
            {
                var icon = _icons[row.order - from];
                icon.Owner.SetActive(true);
                icon.SetData(row);
            }
        }

        var counter = 0;
        foreach (var bonus in definitions.NormalDungeonBonusStageDefModel.GetDefinitions())
        {
            if (counter >= _bonusIcons.Count)
            {
                break;
            }

            if (bonus.unlock_stage >= from && bonus.unlock_stage <= to)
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
            icon.RefreshAfterFightEnded();
        }
    }

    public SceneObject GetIconTransform(int i) => NormalLevelIconsTransform.Children[i];

    /// <summary>The map's space: the parent of the page's parent (the map root the camera shifts).</summary>
    public SceneObject MapSpace() => Owner.Parent?.Parent ?? Owner.Parent ?? Owner;

    private void BuildIcons()
    {
        if (_wasInit || GuildDungeonMapLevelIcon is not { } template)
        {
            return;
        }

        _wasInit = true;
        DungeonMapPageIcons.Build(template, NormalLevelIconsTransform, BonusLevelIcons, _icons, _bonusIcons);
        NormalLevelsCount = _icons.Count;
    }
}
