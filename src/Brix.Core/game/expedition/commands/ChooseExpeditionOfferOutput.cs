/*
 * Returns the rewards filled in by TakeOffer; a refusal gives null instead.
 */
namespace QuillMoor.Game;

public sealed class ChooseExpeditionOfferOutput : CommandOutputData
{
    public List<Reward> Rewards { get; set; } = new();
}
