using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Expedition;

/// <summary>The inn's popup: rest before the boss.</summary>
public sealed class ExpeditionInnBehaviour : ExpeditionChoicesBasePopup
{
    public override PopupId PopupId => Popup.ExpeditionInn;
}
