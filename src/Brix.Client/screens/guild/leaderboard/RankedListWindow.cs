namespace Brix.Client.Screens.Guild;

/// <summary>
/// Where a ranking list starts so that the player's own row is the third one shown: two rows above it, never past
/// the last full window of visible rows and never before the top.
/// </summary>
public static class RankedListWindow
{
    public const int VisibleRows = 6;

    /// <summary>ownIndex is the row's position from 0, or -1 when the player is not listed.</summary>
    public static int Offset(int ownIndex, int count)
    {
        var offset = ownIndex < 0 ? -2 : ownIndex - 2;
        if (offset > count - VisibleRows)
        {
            offset = count - VisibleRows;
        }

        return Math.Max(0, offset);
    }
}
