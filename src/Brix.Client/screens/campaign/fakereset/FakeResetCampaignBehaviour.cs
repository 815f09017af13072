using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign.FakeReset;

/// <summary>
/// The scripted first reset a new player sees at the end of the intro: it ends the intro's stage, unloads the
/// intro scene, and its go button brings in the city with the gold and gem bars. The player's progress is not
/// changed here.
/// </summary>
public sealed class FakeResetCampaignBehaviour : LoopBehaviour<ScreenProperties>
{
    public const string IntroSceneName = "IntroFight";
    public const float IntroUnloadDelay = 1.1f;
    public const float CityLoadDelay = 1f;
    public const float CurrenciesDelay = 2f;

    public override CoreLoop LoopId => CoreLoop.FakeResetCampaign;

    public void OnGoClicked()
    {
        OnCloseButtonClicked();
        if (PresentationContext is not { } context)
        {
            return;
        }

        context.DelayedCall.To(() => LoadCity(context), CityLoadDelay);
        context.DelayedCall.To(() => ShowGoldAndGems(context), CurrenciesDelay);
    }

    // The city greets the player with its own gold and gem bars when its HUD is up: a second strip would lie over it.
    private void ShowGoldAndGems(PresentationContext context)
    {
        if (!CityHudShown(context))
        {
            context.CurrenciesPresentationModel.ShowCurrencies(this, [GameCurrencyId.Gold, GameCurrencyId.Gem]);
        }
    }

    private static bool CityHudShown(PresentationContext context) =>
        context.Host.Engine.Scenes.GetScene(Brix.Client.Screens.City.CityScene.Name)?.RootObjects
            .Select(r => r.GetComponentInChildren<Brix.Client.Screens.City.CityHudPanel>(true))
            .FirstOrDefault(h => h != null) is { IsShown: true, Owner.ActiveInHierarchy: true };

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnResetFakeCampaignShowRequestedEvent>(OnShowRequested, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnResetFakeCampaignShowRequestedEvent>(OnShowRequested);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        EventAggregator?.Trigger(new EndSingleStageRequestedEvent(FightLoop.FakeResetCampaign));
        if (PresentationContext is { } context)
        {
            context.DelayedCall.To(() => UnloadIntro(context), IntroUnloadDelay);
        }
    }

    private static void UnloadIntro(PresentationContext context)
    {
        // The music stops at once; the scene goes in the background.
        context.ScenesLoader.UnloadAsync(IntroSceneName);
        context.EventAggregator.Trigger(new IntroFightUnloadedEvent());
    }

    /// <summary>The scenes of a returning player, each once: a scene already loading or loaded is left as it is.</summary>
    private static void LoadCity(PresentationContext context)
    {
        foreach (var scene in context.GetCoreSceneNames(false))
        {
            context.ScenesLoader.Load(scene, true);
        }
    }

    private void OnShowRequested(OnResetFakeCampaignShowRequestedEvent e) => ActivateView(null);

    public sealed record OnResetFakeCampaignShowRequestedEvent : IEvent;

    public sealed record IntroFightUnloadedEvent : IEvent;
}
