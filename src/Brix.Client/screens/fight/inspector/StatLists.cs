using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>Builds the inspectors' name and value lists, one entry per stat name in declaration order.</summary>
public static class StatLists
{
    public static (List<StatPair> List, Dictionary<StatName, StatPair> Map) Build()
    {
        var list = new List<StatPair>();
        var map = new Dictionary<StatName, StatPair>();
        foreach (var name in Enum.GetValues<StatName>())
        {
            var pair = new StatPair(name.ToString());
            list.Add(pair);
            map[name] = pair;
        }

        return (list, map);
    }
}
