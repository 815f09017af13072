namespace QuillMoor.Game;

/// <summary>Six numbered reward columns: the four of <see cref="RewardColumns"/>, then slots 5 and 6.</summary>
public sealed class SixRewardColumns : RewardColumns
{
    public string reward_type_5 = "";
    public string reward_id_5 = "";
    public long reward_amount_5;
    public string reward_type_6 = "";
    public string reward_id_6 = "";
    public long reward_amount_6;

    protected override void AddEntries(List<(string Type, string Id, long Amount)> entries)
    {
        base.AddEntries(entries);
        Add(entries, reward_type_5, reward_id_5, reward_amount_5);
        Add(entries, reward_type_6, reward_id_6, reward_amount_6);
    }
}
