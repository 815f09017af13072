using Brix.Engine.Core;
using Brix.Engine.Input;

namespace Brix.Client.Screens.FightView;

/// <summary>Turns taps on the fight's empty canvas (behind the HUD) into background clicks of the scene's loop.</summary>
public sealed class BackgroundClickCatcher : Component, IPointerClickHandler
{
    public FightBaseBehaviour? Root { get; set; }

    public void OnPointerClick(PointerEventData data)
    {
        if (Root != null)
        {
            Root.Services.Events.Trigger(new BgClickEvent(Root.FightLoop, data.Position));
        }
    }
}
