namespace QuillMoor.FightCore;

/// <summary>The area settings of a Skills row.</summary>
public interface IAreaColumns
{
    string? Id { get; }

    int NumberOfLines { get; }

    int AoERange { get; }

    string AoECenter { get; }

    string Target { get; }

    string Targeting { get; }

    string TargetTeam { get; }
}
