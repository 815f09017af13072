using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "StatWeights".</summary>
public class StatWeightsDefModel : DefModel<StatWeightDefData>
{
    /// <summary>The class weight of "hp", "dps" or "armor" for the profession row.</summary>
    public double GetWeight(string professionId, string stat)
    {
        var row = GetWeights(professionId);
        return stat switch
        {
            "hp" => row.hp,
            "dps" => row.dps,
            "armor" => row.armor,
            _ => throw new ArgumentException("StatWeightsDefModel - missing implementation for stat: " + stat),
        };
    }

    /// <summary>The weights row of the profession; a missing row fails.</summary>
    public StatWeightDefData GetWeights(string professionId) =>
        GetDefinition(professionId, false, true)
        ?? throw new InvalidOperationException("StatWeightsDefModel - missing weights for profession: " + professionId);
}
