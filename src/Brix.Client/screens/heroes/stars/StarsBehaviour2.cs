using Brix.Client.Screens.Framework;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Heroes;

/// <summary>The compact star row of hero and shard tiles: a fixed set of star images recoloured by the star count.</summary>
public sealed class StarsBehaviour2 : Behaviour
{
    public const string Yellow = "HeroStarYellow";
    public const string Purple = "HeroStarPurple";
    public const string Empty = "HeroStarEmpty";

    public Image[] StarsImages { get; set; } = [];

    /// <summary>Finds a star sprite by its id at once; copies share it with their template.</summary>
    public Func<string, Sprite?>? SpriteLookup { get; set; }

    /// <summary>The sprite id that place <paramref name="index"/> shows for a hero of <paramref name="stars"/> stars.</summary>
    public static string SpriteFor(int index, int stars)
    {
        var filled = stars <= 5 ? stars : stars - 5;
        if (index >= filled)
        {
            return Empty;
        }

        return stars <= 5 ? Yellow : Purple;
    }

    public void ShowStars(int stars)
    {
        Owner.SetActive(true);
        for (var i = 0; i < StarsImages.Length; i++)
        {
            StarsImages[i].Sprite = SpriteLookup?.Invoke(SpriteFor(i, stars));
        }
    }

    public void Hide() => Owner.SetActive(false);
}
