/*
 * Groups the card slots that a node popup fills by position.
 */
namespace Brix.Client.Screens.Expedition;

/// <summary>The three choice cards of a node popup.</summary>
public sealed class ExpeditionUIChoicesBehaviour : Framework.Behaviour
{
    public ExpeditionUISingleChoiceBehaviour? Choice1 { get; set; }

    public ExpeditionUISingleChoiceBehaviour? Choice2 { get; set; }

    public ExpeditionUISingleChoiceBehaviour? Choice3 { get; set; }

    /// <summary>
    /// OfType drops null slots, so with Choice2 unset this yields Choice1 and Choice3.
    /// </summary>
    public IEnumerable<ExpeditionUISingleChoiceBehaviour> All => new[] { Choice1, Choice2, Choice3 }.OfType<ExpeditionUISingleChoiceBehaviour>();
}
