namespace Brix.LocalBackend;

/// <summary>A payment the local backend recorded for a test purchase.</summary>
public sealed record LocalPayment(int Id, int Player, string ReferenceId, bool WithBonus, bool Claimed = false);
