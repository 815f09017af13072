namespace QuillMoor.FightCore;

/// <summary>
/// A group of columns that several kinds' data share (<see cref="BuffColumns"/>, <see cref="TriggerColumns"/>).
/// A data class exposes the group as a get-only property; a row's pair whose name the data class lacks is
/// bound to the group member of that name.
/// </summary>
public interface IColumnGroup
{
}
