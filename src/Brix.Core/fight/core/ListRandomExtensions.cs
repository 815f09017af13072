namespace QuillMoor.FightCore;

/// <summary>Seeded list helpers whose draws are part of the fight's random sequence.</summary>
public static class ListRandomExtensions
{
    /// <summary>Forward shuffle: for i from 0 to count − 2 swap item i with item Int(i, count); count − 1 draws.</summary>
    public static void Shuffle<T>(this IList<T> list, IRandom random)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            int j = random.Int(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The item at Int(0, count); one draw.</summary>
    public static T Random<T>(this IList<T> list, IRandom random) => list[random.Int(0, list.Count)];
}
