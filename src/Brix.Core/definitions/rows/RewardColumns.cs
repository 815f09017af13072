using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The four numbered reward columns (type, id, amount) of a reward row.</summary>
public class RewardColumns : ColumnGroup
{
    public string reward_type_1 = "";
    public string reward_id_1 = "";
    public long reward_amount_1;
    public string reward_type_2 = "";
    public string reward_id_2 = "";
    public long reward_amount_2;
    public string reward_type_3 = "";
    public string reward_id_3 = "";
    public long reward_amount_3;
    public string reward_type_4 = "";
    public string reward_id_4 = "";
    public long reward_amount_4;

    /// <summary>The rewards in column order; a slot with an empty type is left out.</summary>
    public List<(string Type, string Id, long Amount)> Entries()
    {
        var entries = new List<(string Type, string Id, long Amount)>();
        AddEntries(entries);
        return entries;
    }

    /// <summary>Adds the filled slots, lowest number first; a group with more slots adds its own after these.</summary>
    protected virtual void AddEntries(List<(string Type, string Id, long Amount)> entries)
    {
        Add(entries, reward_type_1, reward_id_1, reward_amount_1);
        Add(entries, reward_type_2, reward_id_2, reward_amount_2);
        Add(entries, reward_type_3, reward_id_3, reward_amount_3);
        Add(entries, reward_type_4, reward_id_4, reward_amount_4);
    }

    protected static void Add(List<(string Type, string Id, long Amount)> entries, string type, string id, long amount)
    {
        if (type.Length > 0)
        {
            entries.Add((type, id, amount));
        }
    }
}
