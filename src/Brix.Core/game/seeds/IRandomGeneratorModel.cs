namespace QuillMoor.Game;

/// <summary>Random draws of the game models; chances are out of 10000.</summary>
public interface IRandomGeneratorModel
{
    /// <summary>A value from min (included) to max (excluded).</summary>
    int GetRandomInt(int min, int max);

    bool GetRandomChance(int chance);

    int RandomIndexByWeights(IReadOnlyList<int> weights);
}
