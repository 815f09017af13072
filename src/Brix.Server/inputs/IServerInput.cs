namespace Brix.Server.Inputs;

/// <summary>Every calculation request: which definitions it uses and whether its fights write their logs.</summary>
public interface IServerInput
{
    bool LogOutput { get; set; }

    string? DefinitionsVersion { get; set; }

    /// <summary>Throws <see cref="InvalidDataException"/> for a record no calculation can use.</summary>
    void Validate();
}
