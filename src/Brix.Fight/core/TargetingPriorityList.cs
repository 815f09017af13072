namespace QuillMoor.FightCore;

/// <summary>Targeting overrides that buffs put on a unit's AI, highest priority first, earlier first among equals.</summary>
public sealed class TargetingPriorityList
{
    public const int ADD_TO_THE_END = -1;

    private readonly List<BaseTargetingBuff> _orderedList = new(4);

    // The list's count, kept here: every target choice asks, and nearly always the list is empty.
    private int _count;

    public int Count => _count;

    /// <summary>The unit whose AI holds the list, told of every change (see <see cref="Unit.OnAIInputChanged"/>).</summary>
    internal Unit? Owner { get; set; }

    public void AddTargeting(BaseTargetingBuff buff)
    {
        var index = GetNextIndexForPriority(buff.Priority);
        if (index == ADD_TO_THE_END)
        {
            _orderedList.Add(buff);
        }
        else
        {
            _orderedList.Insert(index, buff);
        }

        _count = _orderedList.Count;
        Owner?.OnAIInputChanged();
    }

    public void RemoveTargeting(BaseTargetingBuff buff)
    {
        _orderedList.Remove(buff);
        _count = _orderedList.Count;
        Owner?.OnAIInputChanged();
    }

    /// <summary>The first index whose priority is below <paramref name="priority"/>, or <see cref="ADD_TO_THE_END"/>.</summary>
    public int GetNextIndexForPriority(int priority)
    {
        for (var i = 0; i < _orderedList.Count; i++)
        {
            if (_orderedList[i].Priority < priority)
            {
                return i;
            }
        }

        return ADD_TO_THE_END;
    }

    public Targeting GetNthPriority(int n) => n < _orderedList.Count ? _orderedList[n].Focus : Targeting.None;

    public bool HasNthPriority(int n) => n < _orderedList.Count;

    internal void Clear()
    {
        _orderedList.Clear();
        _count = 0;
        Owner?.OnAIInputChanged();
    }
}
