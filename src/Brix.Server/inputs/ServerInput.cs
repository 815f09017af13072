/*
 * Base of the requests: the overrides of Validate call this one first, and Require turns a missing
 * record into an InvalidDataException.
 */
namespace Brix.Server.Inputs;

/// <summary>The members every request carries.</summary>
public abstract class ServerInput : IServerInput
{
    public bool LogOutput { get; set; }

    public string? DefinitionsVersion { get; set; }

    public virtual void Validate()
    {
        if (string.IsNullOrEmpty(DefinitionsVersion))
        {
            throw new InvalidDataException("DefinitionsVersion is missing");
        }
    }

    /// <summary>
    /// Returns the record as non-null, so that its own Validate can be chained on.
    /// </summary>
    protected static T Require<T>(T? record, string name)
        where T : class =>
        record ?? throw new InvalidDataException(name + " is missing");
}
