namespace Brix.LocalBackend;

/// <summary>A boss fight fought by the local backend: whose, of which event and boss, its seed and damage, and whether it was claimed.</summary>
public sealed record LocalBossFight(int Id, int Player, int EventDefId, int BossFightDefId, int Seed, long Damage, bool Claimed = false);
