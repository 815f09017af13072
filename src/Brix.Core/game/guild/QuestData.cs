namespace QuillMoor.Game;

/// <summary>A new guild quest in the backend's quest update.</summary>
public sealed class QuestData
{
    public int QuestId { get; set; }

    public int DefId { get; set; }

    public double RewardCoef { get; set; }
}
