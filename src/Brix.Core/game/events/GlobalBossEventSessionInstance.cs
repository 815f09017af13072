namespace QuillMoor.Game;

/// <summary>The stored record of a global boss event; records from before the fight ids have none paid out.</summary>
public sealed class GlobalBossEventSessionInstance : EventSessionInstance, IBossFightClaims
{
    public List<int> ClaimedFightIds { get; set; } = new();
}
