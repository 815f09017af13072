/*
 * Returns the fight's result and its rewards; a refusal gives null instead.
 */
namespace QuillMoor.Game;

public sealed class FightExpeditionOutput : CommandOutputData
{
    public bool Won { get; set; }

    public List<Reward> Rewards { get; set; } = new();
}
