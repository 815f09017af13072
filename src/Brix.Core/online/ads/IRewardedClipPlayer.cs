namespace QuillMoor.Online.Ads;

/// <summary>Shows the game's own rewarded clip; the desktop has no ad network to show one.</summary>
public interface IRewardedClipPlayer
{
    /// <summary>
    /// Starts the clip for the placement; <paramref name="closed"/> runs once, with true when it was watched to the
    /// end. False when no clip can be shown now (nothing is called then).
    /// </summary>
    bool Play(string adPlacementId, Action<bool> closed);
}
