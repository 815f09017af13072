using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Platform;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The overlay of a feature fight's HUD: short captions for a cleared wave, a won and a lost stage, drawn from
/// fixed lists, and a help panel that opens and closes. The scene's announcements come from its own part; the
/// overlay writes a caption only when its screen asks.
/// </summary>
public class FightUIBehaviour : Behaviour
{
    [NotCopied] private readonly List<string> _stageWonMessages = ["Stage Won", "Stage Won", "Stage Won <3", "Stage Won <3", "Stage Won ^_^"];

    [NotCopied] private readonly List<string> _stageLostMessages = ["Stage Lost", "Stage Lost", "Stage Lost :(", "Stage Lost :(", "Stage Lost :'(", "Stage Looost", "You Died"];

    /// <summary>The caption that fades a text in and out.</summary>
    public CampaignFullScreenText? CampaignFullScreenText { get; set; }

    /// <summary>The help panel; a layout without help leaves it unset.</summary>
    public SceneObject? HelpPanel { get; set; }

    public IReadOnlyList<string> StageWonMessages => _stageWonMessages;

    public IReadOnlyList<string> StageLostMessages => _stageLostMessages;

    public void OnWaveWon() => CampaignFullScreenText?.SetText("Wave Cleared");

    /// <summary>One of the won captions, each entry as likely as the others (the repeats weight the draw).</summary>
    public void OnStageWon() => CampaignFullScreenText?.SetText(Draw(_stageWonMessages));

    public void OnStageLost() => CampaignFullScreenText?.SetText(Draw(_stageLostMessages));

    public void OnHelpClicked() => HelpPanel?.SetActive(true);

    public void OnCloseHelpClicked() => HelpPanel?.SetActive(false);

    // The engine's cosmetic random, never the fight's.
    private static string Draw(List<string> messages) => messages[EngineRandom.Range(0, messages.Count)];
}
