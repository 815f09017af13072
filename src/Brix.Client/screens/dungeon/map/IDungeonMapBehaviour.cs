using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Dungeon;

/// <summary>A map page as the paging code sees it, so any page class (normal or guild dungeon) can be paged.</summary>
public interface IDungeonMapBehaviour
{
    void RefreshAfterFightEnded();

    SceneObject SceneObject { get; }

    int NormalLevelsCount { get; }

    /// <summary>The page index shown; -1 when none.</summary>
    int DungeonPage { get; }

    SceneObject Transform { get; }

    SceneObject StartTransform { get; }

    SceneObject EndTransform { get; }

    SceneObject NormalLevelIconsTransform { get; }

    IDungeonMapLevelIcon DungeonMapLevelIcon { get; }

    IReadOnlyList<SceneObject> BonusLevelIconsArray { get; }

    /// <summary>The background drawn behind the pages, as a background art id; empty for none.</summary>
    string Landscape { get; }

    void SetData(int dungeonDefId);

    IDungeonMapLevelIcon? GetNearestDungeonLevel(Vector2 worldPos, float max);

    void SetPage(int page);

    SceneObject GetIconTransform(int i);
}
