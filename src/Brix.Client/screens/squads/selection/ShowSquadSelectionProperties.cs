using Brix.Client.Screens.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>Which button row the squad selection shows.</summary>
public enum ButtonsType
{
    Campaign = 0,
    FightWithCost = 1,
    PvPFight = 2,
}

/// <summary>How the squad selection was left.</summary>
public enum PopupCloseType
{
    Apply = 0,
    Back = 1,
    Close = 2,
    Discard = 3,
}

/// <summary>What a caller hands to the squad selection: the squad to edit, the heroes offered and the two answers.</summary>
public sealed class ShowSquadSelectionProperties : ScreenProperties
{
    public Squad? Squad { get; set; }

    public bool HideSlotLocks { get; set; }

    public bool ShowWarningText { get; set; }

    public ButtonsType ShowFightButtons { get; set; }

    public bool ReportChangeOnClose { get; set; }

    public IReadOnlyList<HeroData> AvailableHeroes { get; set; } = [];

    /// <summary>Set by callers to their camera depth + 1; not read by the popup.</summary>
    public int CameraDepth { get; set; }

    public bool ShowHeroMenuOnClick { get; set; } = true;

    public Signal<PopupCloseType> SignalClosed { get; set; } = new();

    public Signal<SquadSlotData[], bool> SignalSquadChosen { get; set; } = new();

    public Price? Price { get; set; }

    public bool DontDispatchSignalSquadChosenWhenSquadHasNotChanged { get; set; }

    public FightLoop FightLoop { get; set; }

    public bool DisableSkipButton { get; set; }

    public List<ElementType>? ElementFilter { get; set; }

    public bool ShowMarketIfNotEnoughResources { get; set; }

    public Entrance EntranceDefId { get; set; } = EntranceId.Unknown;

    /// <summary>The boost offered for the coming fight; none where the loop has no boost.</summary>
    public SquadBoostParams? SquadBoostParams { get; set; }
}
