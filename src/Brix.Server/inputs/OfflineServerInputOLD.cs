namespace Brix.Server.Inputs;

/// <summary>The base path: the older offline request, a number of offline seconds in one piece.</summary>
public sealed class OfflineServerInputOLD : OfflineInput
{
    public int OfflineSeconds { get; set; }

    public override void Validate()
    {
        base.Validate();
        if (OfflineSeconds < 0 || OfflineSeconds > MaxSeconds)
        {
            throw new InvalidDataException("OfflineSeconds is negative or too long");
        }
    }
}
