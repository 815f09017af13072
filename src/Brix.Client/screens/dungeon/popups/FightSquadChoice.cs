using Brix.Client.Screens.Squads;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The squad selection a stage's entry popup opens (the dungeon's and the boss events'): one set of properties per
/// popup, filled afresh before every opening with the entry's price and squad; only the filled slots go on.
/// </summary>
public static class FightSquadChoice
{
    /// <summary>The popup's properties, made once; the selection is a scene of its own here, drawn over the popup's camera.</summary>
    public static ShowSquadSelectionProperties Create(int cameraDepth, FightLoop loop = default) => new()
    {
        SignalClosed = new Signal<PopupCloseType>(),
        SignalSquadChosen = new Signal<SquadSlotData[], bool>(),
        FightLoop = loop,
        FromPrefab = false,
        CameraDepth = cameraDepth,
    };

    /// <summary>
    /// Readies the properties for one opening: the last opening's listeners go, the selection fights at
    /// <paramref name="price"/> with a skip button and reports once to <paramref name="closed"/> and <paramref name="chosen"/>.
    /// </summary>
    public static void Prepare(ShowSquadSelectionProperties properties, Price? price, Squad? squad, IReadOnlyList<HeroData> heroes,
        Action<PopupCloseType> closed, Action<SquadSlotData[], bool> chosen)
    {
        ArgumentNullException.ThrowIfNull(properties);
        properties.SignalClosed.RemoveAll();
        properties.SignalSquadChosen.RemoveAll();
        properties.ReportChangeOnClose = false;
        properties.ShowWarningText = false;
        properties.ShowFightButtons = ButtonsType.FightWithCost;
        properties.Price = price;
        properties.Squad = squad;
        properties.DisableSkipButton = false;
        properties.AvailableHeroes = heroes;
        properties.ElementFilter = null;
        properties.SignalClosed.AddOnce(closed);
        properties.SignalSquadChosen.AddOnce(chosen);
    }

    /// <summary>The slots that hold a hero.</summary>
    public static SquadSlotData[] Filled(SquadSlotData[] slots) => slots.Where(s => s.HeroInstId != 0).ToArray();
}
