using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>The stored item stacks, in order of first appearance; a used-up stack stays with amount 0.</summary>
public sealed class ItemsSessionData : IValidatedSessionData
{
    public List<ItemSessionData> Items { get; set; } = new();

    /// <summary>Stacks by definition id as records saved before the item feature kept a list; read once, never written.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SortedDictionary<int, long>? Stacks { get; set; }

    public void Validate()
    {
        Items ??= new();
        if (Items.Exists(i => i is null || i.DefId <= 0 || i.Amount < 0) || (Stacks != null && Stacks.Any(s => s.Key <= 0 || s.Value < 0)))
        {
            throw new InvalidDataException("item_storage: a stack without definition or with a negative amount");
        }

        if (Items.Select(i => i.DefId).Distinct().Count() != Items.Count)
        {
            throw new InvalidDataException("item_storage: a stack stored twice");
        }

        if (Stacks != null)
        {
            foreach (var (defId, amount) in Stacks)
            {
                var stack = Items.Find(i => i.DefId == defId);
                if (stack == null)
                {
                    Items.Add(new ItemSessionData { DefId = defId, Amount = amount });
                }
                else
                {
                    stack.Amount = checked(stack.Amount + amount);
                }
            }

            Stacks = null;
        }
    }
}
