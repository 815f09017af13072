namespace QuillMoor.Online;

/// <summary>One new guild quest of "guild:update_quests".</summary>
public sealed class QuestData
{
    public int QuestId { get; set; }
    public int DefId { get; set; }
    public double RewardCoef { get; set; }
}
