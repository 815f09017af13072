using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// The large star row of detail screens: five places for one to five stars and five more for six to ten, and an
/// optional marker on the star just gained.
/// </summary>
public sealed class StarsBehaviour : Behaviour
{
    /// <summary>Entries 0 to 4 are the normal stars, entries from 5 on the stars of heroes with 6 to 10 stars.</summary>
    public SceneObject[] Stars { get; set; } = [];

    /// <summary>One marker of a newly gained star per place, entries 0 to 4; may be empty.</summary>
    public SceneObject[]? NewStars { get; set; }

    public void ShowStars(int stars, bool showNew)
    {
        Owner.SetActive(true);
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].SetActive(i < stars && (stars <= 5 || i >= 5));
        }

        if (NewStars == null)
        {
            return;
        }

        foreach (var marker in NewStars)
        {
            marker.SetActive(false);
        }

        if (showNew && stars is >= 1 and <= 10)
        {
            var newest = stars <= 5 ? stars - 1 : stars - 6;
            if (newest < NewStars.Length)
            {
                NewStars[newest].SetActive(true);
            }
        }
    }

    public void Hide() => Owner.SetActive(false);
}
