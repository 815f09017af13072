/*
 * Gives tests two small envelope types and a parser that collects them from an initial data
 * response. Map ties a record's type name to its envelope class, and Refuse lets a test make the
 * parser fail.
 */
using QuillMoor.Online;

namespace Brix.Online.Tests.Support;

internal sealed class PlayerState
{
    public string? Name { get; set; }
    public int Level { get; set; }
}

internal sealed class PlayerEnvelope : InitialDataEnvelope
{
    public PlayerState? Data { get; set; }
}

internal sealed class CampaignState
{
    public int Stage { get; set; }
}

internal sealed class CampaignEnvelope : InitialDataEnvelope
{
    public CampaignState? Data { get; set; }
}

/// <summary>Stands in for the game's models store: keeps each envelope under its key, in arrival order.</summary>
internal sealed class ModelsParser : IDataParser
{
    public static readonly Dictionary<string, Type> Map = new() { ["player"] = typeof(PlayerEnvelope), ["campaign"] = typeof(CampaignEnvelope) };

    public List<InitialDataEnvelope> Envelopes { get; } = new();
    public Func<InitialDataEnvelope, bool>? Refuse { get; set; }

    public void ParseData(InitialDataResponse response)
    {
        foreach (var envelope in response.Data ?? [])
        {
            // A refusal throws midway: earlier envelopes stay in the list and later ones are not
            // looked at. If player arrives before a refused campaign, player is still kept.
            if (Refuse?.Invoke(envelope) == true)
            {
                throw new InvalidDataException("Envelope refused: " + envelope.Type);
            }

            Envelopes.Add(envelope);
        }
    }
}
