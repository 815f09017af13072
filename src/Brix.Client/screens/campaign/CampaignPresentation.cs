using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;

namespace Brix.Client.Screens.Campaign;

/// <summary>The presentation's services the campaign screens use; a developer scene without a presentation has none and skips them.</summary>
public static class CampaignPresentation
{
    public static PresentationContext? Context => QuillEngineBehavior<PresentationContext>.Context;

    public static void Sound(SoundType sound, QuillMoor.Game.FightLoop fightLoop) =>
        Context?.EventAggregator.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = sound, FightLoop = fightLoop, Stoppable = false, Time = 0 });

    /// <summary>
    /// Asks the popup framework on <paramref name="events"/> to open <paramref name="popup"/>; whichever screen owns the id answers.
    /// Through the presentation's own hub the popup model opens it, loading its scene when it is not in (after the intro unloaded it).
    /// </summary>
    public static void OpenPopup(EventAggregator? events, PopupId popup)
    {
        if (Context is { } context && events == context.EventAggregator && !context.PopupModel.IsRegistered(popup) && context.Host.Engine.Scenes.IsRegistered(popup.Id))
        {
            context.PopupModel.OpenPopup<ScreenProperties>(popup, null);
            return;
        }

        events?.Trigger(new OnPopupOpenRequestedEvent<ScreenProperties>(popup, null));
    }

    /// <summary>A short message over the screen; false without a presentation to show it.</summary>
    public static bool FlyingText(string text)
    {
        if (Context is not { } context)
        {
            return false;
        }

        context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, text);
        return true;
    }
}
