using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// The scene "IntroFight": the intro's loop screen with its squad button over a one-stage fight scene, which is
/// built when the game is ready. Also registers the talking character's scene.
/// </summary>
public static class IntroScene
{
    public const string Name = "IntroFight";

    /// <summary>Above the fight's black fade (40), below the popups.</summary>
    public const int CanvasSorting = 45;

    public static void Register(EngineHost host, string assetsRoot)
    {
        TalkingCharacter.Register(host);
        if (!host.Scenes.IsRegistered(Name))
        {
            host.Scenes.Register(Name, scene => Build(scene, new ScreenKit(host), assetsRoot));
        }
    }

    public static IntroBehaviour Build(Scene scene, ScreenKit kit, string assetsRoot)
    {
        IntroBehaviour? intro = null;
        kit.Screen(scene, "IntroCanvas", CanvasSorting, canvas =>
        {
            intro = canvas.AddComponent<IntroBehaviour>();
            intro.FightFactory = presentation => BuildFight(scene, presentation, assetsRoot);
            var squad = kit.Button(canvas, IntroBehaviour.SquadButtonName, intro.Translate("TUT_SQUAD_BUTTON") ?? "Squad", ScreenKit.ButtonColour.Green, new Vector2(300, 110), "ButtonPlay");
            // Above the talk's tap hint along the bottom edge, which shows while the button waits.
            squad.Owner.At(new Vector2(0.5f, 0), new Vector2(300, 110), new Vector2(0, 100));
            squad.OnClickEvent.AddListener(intro.OnSquadClicked);
            intro.SquadButton = squad;
        });
        return intro!;
    }

    private static SingleStageFightBehaviour BuildFight(Scene scene, PresentationContext presentation, string assetsRoot)
    {
        var art = new ArtLibrary(scene.Host, assetsRoot);
        return FightSceneBuilder.Build<SingleStageFightBehaviour>(scene, FightLoop.IntroFight, FightSceneServices.FromPresentation(presentation, art));
    }
}
