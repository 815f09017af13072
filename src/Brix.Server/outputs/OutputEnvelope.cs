/*
 * Wraps a result record for sending. Data is fixed at construction, but the phase times must be
 * set before ToJsonString, which serializes whatever they hold at that moment.
 */
namespace Brix.Server.Outputs;

/// <summary>The envelope of most answers: the result record followed by the three phase times.</summary>
public sealed class OutputEnvelope<TData> : IServerOutput
{
    public OutputEnvelope(TData data) => Data = data;

    public bool Success { get; init; } = true;

    public TData Data { get; }

    /// <summary>
    /// Stays 0 in the answer unless its setter was called.
    /// </summary>
    public long DefinitionLoadTime { get; set; }

    public long ModelLoadTime { get; set; }

    public long CalculationTime { get; set; }

    public string ToJsonString() => ServerJson.Serialize(this);

    public void SetDefinitionsLoadTime(long milliseconds) => DefinitionLoadTime = milliseconds;

    public void SetModelLoadTime(long milliseconds) => ModelLoadTime = milliseconds;

    public void SetCalculationTime(long milliseconds) => CalculationTime = milliseconds;
}
