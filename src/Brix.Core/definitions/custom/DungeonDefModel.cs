using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A stage sheet of the dungeons (normal or heroic).</summary>
public class DungeonDefModel<T> : DefModel<T>
    where T : DungeonDefData, new()
{
    /// <summary>The number of stages on the dungeon's map: its largest order, 0 without rows.</summary>
    public int GetMaxOrder(int dungeonId)
    {
        var max = 0;
        foreach (var row in GetDefinitions())
        {
            if (row.dungeon_id == dungeonId)
            {
                max = Math.Max(max, row.order);
            }
        }

        return max;
    }
}
