/*
 * Separates paging code from the concrete icon class; Data can be null, so callers must check it
 * before reading.
 */
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>One stage icon of a map page.</summary>
public interface IDungeonMapLevelIcon
{
    bool CanPlay { get; }

    ICommonDungeonDefData? Data { get; }

    SceneObject Transform { get; }

    SceneObject SceneObject { get; }

    void RefreshAfterFightEnded();

    void SetData(ICommonDungeonDefData? dungeonDefData);
}
