namespace Brix.Server.Outputs;

/// <summary>The envelope of the arena and legacy offline answers: only "Success" and "Data", the times inside "Data".</summary>
public sealed class InnerTimesEnvelope<TData> : IServerOutput
    where TData : ITimedOutput
{
    public InnerTimesEnvelope(TData data) => Data = data;

    public bool Success { get; init; } = true;

    public TData Data { get; }

    public string ToJsonString() => ServerJson.Serialize(this);

    public void SetDefinitionsLoadTime(long milliseconds) => Data.DefinitionLoadTime = milliseconds;

    public void SetModelLoadTime(long milliseconds) => Data.ModelLoadTime = milliseconds;

    public void SetCalculationTime(long milliseconds) => Data.CalculationTime = milliseconds;
}
