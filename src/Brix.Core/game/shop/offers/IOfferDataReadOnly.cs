namespace QuillMoor.Game;

/// <summary>One offer of the player's list as the screens read it.</summary>
public interface IOfferDataReadOnly
{
    /// <summary>Time left at <paramref name="currentTime"/>; negative once over, zero when never activated.</summary>
    TimeSpan GetRemainingTime(DateTime currentTime);

    OfferDefData DefData { get; }

    /// <summary>A new array on every call, in sheet order.</summary>
    IPackDataReadOnly[] Packs { get; }

    /// <summary>Some pack was bought at least once.</summary>
    bool IsPackBought { get; }

    int TimesShowed { get; }
}
