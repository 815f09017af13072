using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The seven reward slots of a pack row, laid out by kind: all types, then all ids, then all amounts.</summary>
public sealed class PackRewardColumns : ColumnGroup
{
    public string reward_type_1 = "";
    public string reward_type_2 = "";
    public string reward_type_3 = "";
    public string reward_type_4 = "";
    public string reward_type_5 = "";
    public string reward_type_6 = "";
    public string reward_type_7 = "";
    public string reward_id_1 = "";
    public string reward_id_2 = "";
    public string reward_id_3 = "";
    public string reward_id_4 = "";
    public string reward_id_5 = "";
    public string reward_id_6 = "";
    public string reward_id_7 = "";
    public int reward_amount_1;
    public int reward_amount_2;
    public int reward_amount_3;
    public int reward_amount_4;
    public int reward_amount_5;
    public int reward_amount_6;
    public int reward_amount_7;

    /// <summary>The rewards in slot order; a slot with an empty type is left out.</summary>
    public List<(string Type, string Id, long Amount)> Entries()
    {
        (string Type, string Id, long Amount)[] slots =
        [
            (reward_type_1, reward_id_1, reward_amount_1),
            (reward_type_2, reward_id_2, reward_amount_2),
            (reward_type_3, reward_id_3, reward_amount_3),
            (reward_type_4, reward_id_4, reward_amount_4),
            (reward_type_5, reward_id_5, reward_amount_5),
            (reward_type_6, reward_id_6, reward_amount_6),
            (reward_type_7, reward_id_7, reward_amount_7),
        ];
        return slots.Where(s => s.Type.Length > 0).ToList();
    }
}
