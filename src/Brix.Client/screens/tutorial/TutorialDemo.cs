using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// Developer scenes of the tutorial over a fresh offline player of the built-in data: the intro's first words
/// (TutorialIntro), the pointer at the squad button with the shade around it (TutorialIntroPointer), the squad
/// selection offering the pool hero (TutorialIntroSquad) and the time machine after the fight (TutorialIntroReset).
/// </summary>
public static class TutorialDemo
{
    public const string Name = "TutorialIntro";

    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, scene => Build(scene, assetsRoot())),
        (Name + "Pointer", scene => FeatureScreens.Tour(Build(scene, assetsRoot()), (2.5f, Tap))),
        (Name + "Squad", scene => FeatureScreens.Tour(Build(scene, assetsRoot()), (2.5f, Tap), (3.2f, c => Intro(c)?.SquadButton?.InvokeClickedEvent()))),
        (Name + "Reset", scene => FeatureScreens.Tour(Build(scene, assetsRoot()), (2.5f, Tap), (3f, c => c.CoreLoopModel.OpenLoop(CoreLoop.FakeResetCampaign, null)))),
    ];

    /// <summary>The offline game of a new player with the heroes' screens, the intro scene and the tutorial built.</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot)
    {
        var heroes = HeroesDemoApp.Build(scene, assetsRoot);
        IntroScene.Register(scene.Host, assetsRoot);
        Campaign.FakeReset.FakeResetCampaignScene.Register(scene.Host);
        var application = heroes.Application;
        var presentation = application.Presentation;
        _ = new TutorialManager(application.Game, presentation, presentation.EventAggregator);
        return application;
    }

    private static void Tap(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(Popup.TalkingCharacter.Id)?.RootObjects.Select(o => o.GetComponent<TalkingCharacter>()).FirstOrDefault(t => t != null)?.OnClicked();

    private static IntroBehaviour? Intro(PresentationContext c) =>
        c.Host.Engine.Scenes.GetScene(IntroScene.Name)?.RootObjects.Select(o => o.GetComponent<IntroBehaviour>()).FirstOrDefault(b => b != null);
}
