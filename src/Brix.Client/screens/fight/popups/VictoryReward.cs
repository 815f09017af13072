namespace Brix.Client.Screens.FightView;

/// <summary>One reward shown by the victory view: its icon in the currencies atlas and its amount.</summary>
public sealed record VictoryReward(string Icon, long Amount);
