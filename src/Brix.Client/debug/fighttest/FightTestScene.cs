using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Debug.FightTest;

/// <summary>
/// The scene "FightTest" of the fight-test preset: once the game state is there it reads "TestSettings.json" beside
/// the data folder (defaults when it does not read) and plays the chosen test fights, with a row of buttons.
/// </summary>
public static class FightTestScene
{
    public const string Name = "FightTest";

    public static void Build(Scene scene, string dataFolder) =>
        new SceneObject("FightTest", scene).AddComponent<Starter>().DataFolder = dataFolder;

    /// <summary>The settings text beside the data folder, or defaults with a warning.</summary>
    public static TestSettings ReadSettings(string dataFolder)
    {
        var path = Path.GetFullPath(Path.Combine(dataFolder, "..", TestSettings.FileName));
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        if (TestSettings.Parse(text) is { } settings)
        {
            return settings;
        }

        Log.Warning("TestFightBehaviour test settings failed to load: " + text);
        return TestSettings.Defaults;
    }

    public static TestFightBehaviour BuildFight(Scene scene, string dataFolder, GameContext game)
    {
        var art = new ArtLibrary(scene.Host, Path.Combine(dataFolder, "assets"));
        var services = new FightSceneServices(new EventAggregator(), game.DefinitionsModel, new QuillMoor.FightCore.FightFactories(), art);
        // The friendly-fight loop: one stage of two given squads, with nothing of the player's progress behind it.
        var fight = FightSceneBuilder.Build<TestFightBehaviour>(scene, FightLoop.FriendPvP, services);
        fight.Quit = scene.Host.Shell.Quit;
        var canvas = fight.Canvas!.Owner;
        fight.TestLabel = FightUi.Text(FightUi.At("TestLabel", canvas, 760, 140, 400, 60), "", 40, Rgba.White, TextAlignment.MiddleCentre);
        fight.LeftNameText = FightUi.Text(FightUi.At("LeftName", canvas, 40, 200, 600, 60), "", 34, Rgba.White, TextAlignment.MiddleLeft);
        fight.RightNameText = FightUi.Text(FightUi.At("RightName", canvas, 1280, 200, 600, 60), "", 34, Rgba.White, TextAlignment.MiddleRight);
        var ui = fight.Owner.AddComponent<TestFightUI>();
        var controls = FightUi.At("Controls", canvas, 360, 960, 1200, 90);
        ui.Controls = controls;
        var buttons = new (string Caption, Action Act)[]
        {
            ("Pause", fight.OnPauseClicked), ("Play", fight.OnPlayClicked), ("1 frame", fight.OnPlay1Clicked), ("10 frames", fight.OnPlay10Clicked),
            ("x0.5", fight.SlowDownClicked), ("x1", fight.NormalSpeedClicked), ("x2", fight.SpeedUpClicked), ("x0.1", fight.SnailSpeedClicked), ("x10", fight.TurboSpeedClicked),
        };
        var made = new List<Button>();
        for (var i = 0; i < buttons.Length; i++)
        {
            var o = FightUi.At(buttons[i].Caption, controls, i * 133, 0, 125, 80);
            FightUi.Picture(o, art.Sprite("ui/widgets", "ButtonBlue"), Rgba.White, ImageType.Sliced).RaycastTarget = true;
            FightUi.Text(FightUi.At("Caption", o, 4, 4, 117, 72), buttons[i].Caption, 26, Rgba.White, TextAlignment.MiddleCentre);
            var button = o.AddComponent<Button>();
            var act = buttons[i].Act;
            button.OnClick.AddListener(_ => act());
            made.Add(button);
        }

        (ui.PauseButton, ui.PlayButton, ui.SlwoDownButton, ui.NormalSpeedButton, ui.SpeedUpButton) = (made[0], made[1], made[4], made[5], made[6]);
        UnitInspectorPanel.Create(fight, canvas);
        return fight;
    }

    /// <summary>Builds and runs the fights on the first frame the game state is there.</summary>
    public sealed class Starter : Component
    {
        public string DataFolder { get; set; } = "";

        public TestFightBehaviour? Fight { get; private set; }

        protected override void OnUpdate()
        {
            if (Fight != null || CampaignScene.PresentedGame() is not { } game)
            {
                return;
            }

            Fight = BuildFight(Owner.Scene, DataFolder, game);
            Fight.Run(ReadSettings(DataFolder));
        }
    }
}
