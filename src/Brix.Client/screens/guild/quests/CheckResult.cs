namespace Brix.Client.Screens.Guild;

/// <summary>A hero set against a quest: the OR of its requirement codes, its total power, and whether both are met.</summary>
public readonly record struct CheckResult(int BinaryCheck, double Power, bool Fulfilled);
