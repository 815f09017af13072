using Brix.Engine.Core;
using Brix.Engine.Input;

namespace Brix.Client.Screens.FightView;

/// <summary>Turns touches on the fight's empty canvas (behind the HUD) into background down, up and click events of the scene's loop.</summary>
public sealed class BackgroundClickComponent : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public FightBaseBehaviour? Root { get; set; }

    public void OnPointerClick(PointerEventData data)
    {
        Framework.OnScreenConsole.AddText("BackgroundClickComponent OnClicked");
        Root?.Services.Events.Trigger(new BgClickEvent(Root.FightLoop, data.Position));
    }

    public void OnPointerDown(PointerEventData data) => Root?.Services.Events.Trigger(new BgDownEvent(Root.FightLoop, data.Position));

    public void OnPointerUp(PointerEventData data) => Root?.Services.Events.Trigger(new BgUpEvent(Root.FightLoop, data.Position));
}
