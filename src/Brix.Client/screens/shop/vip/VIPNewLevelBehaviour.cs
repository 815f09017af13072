using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>The popup "VIPNewLevel" after a VIP level-up: the level before and the one reached, with their benefits.</summary>
public sealed class VIPNewLevelBehaviour : PopupBehaviour<VIPNewLevelBehaviour.OpenProperties>
{
    public Label? HeaderText { get; set; }

    /// <summary>The card of the level before the rise, then the card of the level reached: title and benefit lines.</summary>
    public Label? PrevTitle { get; set; }

    public Label? PrevBenefits { get; set; }

    /// <summary>Points from the level before to the level reached; gone with the card before.</summary>
    public Brix.Engine.Core.SceneObject? Arrow { get; set; }

    public Label? CurrentTitle { get; set; }

    public Label? CurrentBenefits { get; set; }

    /// <summary>Every level the rise passed through, since each brought its one-time rewards.</summary>
    public Label? UniqueRewardsText { get; set; }

    /// <summary>How far each card stands from the middle while both show.</summary>
    public const float CardOffset = 260;

    public override PopupId PopupId => Popup.VIPNewLevel;

    protected override bool IsFromPrefab => true;

    // Listeners are wired on every copy of the template: a listener set on the template would act on the template.
    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (GameContext is not { } context || properties == null)
        {
            return;
        }

        var definitions = ShopGame.Of(context).DefinitionsModel;
        var prev = definitions.VIP.GetDefinition(properties.PrevDefId, false, true);
        var current = definitions.VIP.GetDefinition(properties.CurrentDefId, false, true);
        HeaderText.Put(Translate("VIP030", current?.level ?? 0));
        // Level 0 gives nothing to compare with: its card is not shown.
        var before = prev is { level: > 0 };
        PrevTitle?.Owner.Parent?.SetActive(before);
        Arrow?.SetActive(before);

        // Alone, the level reached stands in the middle rather than beside an empty half.
        if (CurrentTitle?.Owner.Parent?.Rect is { } card)
        {
            card.AnchoredPosition = new System.Numerics.Vector2(before ? CardOffset : 0, card.AnchoredPosition.Y);
        }

        Show(PrevTitle, PrevBenefits, before ? prev : null, definitions, false, 0);
        Show(CurrentTitle, CurrentBenefits, current, definitions, true, prev?.level ?? 0);
        var (from, to) = (prev?.level ?? 0, current?.level ?? 0);
        var reached = definitions.VIP.GetDefinitions().Where(r => r.level > from && r.level <= to)
            .Select(r => Translate("VIP001", r.level.ToString(CultureInfo.InvariantCulture)));
        UniqueRewardsText.Put(Translate("VIP029", string.Join(" + ", reached)));
    }

    private void Show(Label? title, Label? benefits, VIPDefData? row, DefinitionsModel definitions, bool showDiff, int prevLevel)
    {
        title.Put(row == null ? string.Empty : Translate("VIP001", row.level.ToString(CultureInfo.InvariantCulture)));
        benefits.Put(row == null ? string.Empty : VIPBenefitText.GetPermanentBenefitFinalText(this, definitions, row, showDiff, prevLevel));
    }

    /// <summary>The rows of the level-up event: the level reached and the level before.</summary>
    public sealed class OpenProperties : ScreenProperties
    {
        public int CurrentDefId { get; init; }

        public int PrevDefId { get; init; }
    }
}
