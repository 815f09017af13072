using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A "Tutorials" row read for the step engine: its trigger and its eight parameters, blanks kept in place.</summary>
public sealed class TutorialStepRow
{
    public const int ParameterCount = 8;

    private TutorialStepRow(TutorialDefData row, TutorialTrigger trigger, IReadOnlyList<string> parameters)
    {
        Row = row;
        Trigger = trigger;
        Parameters = parameters;
    }

    public TutorialDefData Row { get; }

    public TutorialTrigger Trigger { get; }

    /// <summary>p1 to p8; a blank cell is the empty string, so positions never shift.</summary>
    public IReadOnlyList<string> Parameters { get; }

    /// <summary>Reads the row; a blank "trigger_type" and an unknown or padded trigger name fail.</summary>
    public static TutorialStepRow Parse(TutorialDefData row)
    {
        var cells = new[] { row.p1, row.p2, row.p3, row.p4, row.p5, row.p6, row.p7, row.p8 };
        var parameters = cells.Select(c => string.IsNullOrWhiteSpace(c) ? string.Empty : c).ToArray();
        if (string.IsNullOrEmpty(row.trigger_type))
        {
            throw new InvalidOperationException("ToEnum doesn't support null value! TutorialDefData id=" + row.id);
        }

        return new TutorialStepRow(row, FightUtils.ToEnum<TutorialTrigger>(row.trigger_type, "TutorialDefData id=" + row.id), parameters);
    }
}
