namespace Brix.Server.Outputs;

/// <summary>The expedition answer has no members: the backend learns the outcome elsewhere.</summary>
public sealed class ExpeditionOutput
{
}
