namespace QuillMoor.FightCore;

/// <summary>The threshold settings of a Skills row.</summary>
public interface IThresholdColumns
{
    string? Id { get; }

    string Threshold { get; }

    double ThresholdValue { get; }

    string ThresholdTarget { get; }

    string ThresholdString { get; }
}
