/*
 * Lays out the welcome-back summary and the stage statistics under two separate content objects
 * and keeps the labels and buttons that the rest of the class fills or presses. Create runs both
 * build methods once before the popup can open, since Open switches both contents and the help
 * panel whichever view it shows. The value labels start without campaign figures; DrawWelcomeBack
 * and DrawStageInfo write them later. Both views close through the same Hide, which works out for
 * itself whether the summary was showing.
 */
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Campaign;

/// <summary>The layout of the popup's two views.</summary>
public sealed partial class WelcomeBackPopupBehaviour
{
    /// <summary>
    /// Filled through the _stageLabel delegate, as is StageTo, while the won and lost counts are
    /// plain numbers.
    /// </summary>
    public Label StageFrom { get; private set; } = null!;

    public Label StageTo { get; private set; } = null!;

    public Label StageWon { get; private set; } = null!;

    public Label StageLost { get; private set; } = null!;

    /// <summary>
    /// Shows whole hours, as the seconds are divided by 3600 as integers: 5400 seconds would read
    /// as 1 hour.
    /// </summary>
    public Label OfflineProgressLimit { get; private set; } = null!;

    /// <summary>
    /// The back key closes the summary by way of this button, and the other view by way of
    /// CloseButton.
    /// </summary>
    public Button ContinueButton { get; private set; } = null!;

    public Button HelpButton { get; private set; } = null!;

    public Label StageInfoCurrentStage { get; private set; } = null!;

    public Label StageInfoMaxStageThisResetText { get; private set; } = null!;

    public Label StageInfoMaxStageOverallText { get; private set; } = null!;

    public Label StageInfoStageWon { get; private set; } = null!;

    public Label StageInfoStageLost { get; private set; } = null!;

    /// <summary>
    /// Reads the same offline start stage as StageFrom, but is drawn again with each tick of the
    /// statistics view.
    /// </summary>
    public Label StageInfoOfflineFrom { get; private set; } = null!;

    public Label StageInfoOfflineTo { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    private void BuildWelcomeBack(SceneObject content, ArtLibrary art, Func<string, string, string> text)
    {
        WelcomeBackContent = content;
        var panel = PopupFrame.Build(content, art, "Frame", text("CMP009", "Welcome back!"), 560, 110, 800, 860, code: "CMP009");
        FightUi.Text(FightUi.At("Away", panel, 60, 70, 680, 70), text("CMP012", "While you were away"), 40, FightUi.Cream, TextAlignment.MiddleCentre, FightUi.OutlineMaterial);
        (string Key, string Name)[] rows =
        [
            (nameof(StageFrom), text("CMP006", "Offline from")),
            (nameof(StageTo), text("CMP007", "Offline to")),
            (nameof(StageWon), text("CMP004", "Stages won")),
            (nameof(StageLost), text("CMP005", "Stages lost")),
        ];
        // The rows are keyed by property name, so nameof keeps each key and its lookup in step
        // when a label is renamed.
        var values = CampaignStatRows.Build(panel, art, 60, 150, 680, rows);
        (StageFrom, StageTo, StageWon, StageLost) = (values[nameof(StageFrom)], values[nameof(StageTo)], values[nameof(StageWon)], values[nameof(StageLost)]);
        FightUi.Text(FightUi.At("LootCaption", panel, 60, 395, 680, 50), text("CMP030", "Loot gained"), 34, CampaignStatRows.Ink, TextAlignment.MiddleCentre, new Material("Plain"));
        // DrawLoot centres slots of 150 in a width of 780, so this width and the number there must
        // change together. Five slots take 750 and start at 15; three take 450 and start at 165.
        _lootRow = FightUi.At("OfflineLoot", panel, 10, 445, 780, 150);
        // A child of the loot row, shown only when no slot is drawn. DrawLoot replaces this text
        // with the storage-full message when the loot is full.
        _noLoot = FightUi.Text(FightUi.At("NoLoot", _lootRow, 40, 0, 700, 150), text("CMP031", "No loot"), 28, CampaignStatRows.Ink, TextAlignment.MiddleCentre, new Material("Plain"));
        // The storage-full message is much longer than this first text and may need more than one
        // line.
        _noLoot.Wrap = true;
        OfflineProgressLimit = FightUi.Text(FightUi.At(nameof(OfflineProgressLimit), panel, 60, 600, 680, 60), "", 30, CampaignStatRows.Ink, TextAlignment.MiddleCentre, new Material("Plain"));
        ContinueButton = PopupFrame.Button(panel, art, "Continue", text("CMP010", "Continue"), "ButtonGreen", 250, 700, 300, 110, Hide);
        var help = FightUi.At("Help Button", panel, 700, 20, 80, 80);
        FightUi.Picture(help, art.Sprite("ui/widgets", "ButtonRound"), Rgba.White).RaycastTarget = true;
        FightUi.Text(FightUi.Fill("Caption", help), "?", 46, FightUi.Cream);
        HelpButton = help.AddComponent<Button>();
        // Help is assigned just below; the lambda reads it at the click, so the order does no
        // harm.
        HelpButton.OnClick.AddListener(() => Help.SetActive(!IsHelpShown));
        // Covers the stat rows from 150 to 380, ending above the loot caption at 395 and leaving
        // the help button at 20 to 100 free to toggle it. It is left active here, and Open hides
        // it before a view is drawn.
        Help = FightUi.At(nameof(Help), panel, 60, 150, 680, 230);
        FightUi.Picture(Help, art.Sprite("ui/widgets", "PanelInset"), Rgba.White, ImageType.Sliced).RaycastTarget = true;
        var explanation = FightUi.Text(FightUi.At("Text", Help, 30, 15, 620, 200), text("CMP011", "Your squad fights on while the game is closed, for as many hours as your VIP level allows."), 30, CampaignStatRows.Ink, TextAlignment.MiddleCentre, new Material("Plain"));
        explanation.Wrap = true;
        // A tap anywhere on the panel puts the help away, which needs the picture's RaycastTarget
        // above.
        Help.AddComponent<Button>().OnClick.AddListener(HideHelp);
    }

    private void BuildStageInfo(SceneObject content, ArtLibrary art, Func<string, string, string> text)
    {
        StageInfoContent = content;
        var panel = PopupFrame.Build(content, art, "Frame", text("CMP001", "Campaign"), 560, 200, 800, 660, code: "CMP001");
        // Empty until DrawStageInfo writes the whole sentence, stage number included, so the label
        // needs no caption of its own.
        StageInfoCurrentStage = FightUi.Text(FightUi.At("Current Stage", panel, 60, 80, 680, 70), "", 44, FightUi.Cream, TextAlignment.MiddleCentre, FightUi.OutlineMaterial);
        (string Key, string Name)[] rows =
        [
            (nameof(StageInfoMaxStageThisResetText), text("CMP002", "Highest stage this reset")),
            (nameof(StageInfoMaxStageOverallText), text("CMP003", "Highest stage ever")),
            (nameof(StageInfoStageWon), text("CMP004", "Stages won")),
            (nameof(StageInfoStageLost), text("CMP005", "Stages lost")),
            (nameof(StageInfoOfflineFrom), text("CMP006", "Offline from")),
            (nameof(StageInfoOfflineTo), text("CMP007", "Offline to")),
        ];
        // Six rows start at 160 and have to end above the close button at 520.
        var values = CampaignStatRows.Build(panel, art, 60, 160, 680, rows);
        StageInfoMaxStageThisResetText = values[nameof(StageInfoMaxStageThisResetText)];
        StageInfoMaxStageOverallText = values[nameof(StageInfoMaxStageOverallText)];
        StageInfoStageWon = values[nameof(StageInfoStageWon)];
        StageInfoStageLost = values[nameof(StageInfoStageLost)];
        StageInfoOfflineFrom = values[nameof(StageInfoOfflineFrom)];
        StageInfoOfflineTo = values[nameof(StageInfoOfflineTo)];
        CloseButton = PopupFrame.Button(panel, art, "Close", text("CMP008", "Close"), "ButtonGreen", 250, 520, 300, 110, Hide);
    }
}
