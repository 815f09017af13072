using Brix.Client.App.Audio;
using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Large captions over the fight: the stage number at the start of a numbered stage, the next wave, the boss warning, victory after
/// the last wave and defeat. Each caption pops in, holds and fades; the camera bumps with it.
/// </summary>
public sealed class FullScreenTextComponent : FightComponentBehaviour
{
    public const float BumpZoom = 5.8f;

    private static readonly Dictionary<string, string> Fallback = new(StringComparer.Ordinal)
    {
        ["FGT027"] = "Stage {0}",
        ["FGT018"] = "Boss incoming!",
        ["FGT011"] = "Next wave",
        ["FGT012"] = "Victory!",
        ["FGT013"] = "Defeat",
        ["FGT056"] = "Time's up!",
    };

    private Label? _caption;
    private Brix.Client.Screens.Framework.TranslateBehaviour? _translate;

    /// <summary>Where the caption goes; set by the scene.</summary>
    public SceneObject? Container { get; set; }

    /// <summary>Looks a text code up with its parameters; unset, the scene's translations are used, and without any the English texts.</summary>
    public Func<string, string[], string>? Translate { get; set; }

    /// <summary>The code and text of the last caption shown.</summary>
    public (string Code, string Text) Last { get; private set; }

    /// <summary>The caption's localizer: the game's presentation fills the caption from its code and the language's font.</summary>
    public Brix.Client.Screens.Framework.TranslateBehaviour? CaptionTranslate => _translate;

    protected override void InitInternal()
    {
        if (Container != null)
        {
            // Over the fight's middle, a little above its centre line, on a window of any shape.
            var caption = new SceneObject("Caption", Container, rect: true);
            caption.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(1200, 200));
            _caption = FightUi.Text(caption, "", 110, FightUi.Hex("#FFE08A"), material: new Brix.Engine.Rendering.Material("Caption") { OutlineWidth = 8, OutlineColour = FightUi.Outline });
            _translate = (Brix.Client.Screens.Framework.TranslateBehaviour)caption.AddComponent(new Brix.Client.Screens.Framework.TranslateBehaviour { TextComponent = _caption, Translate = false });
            _caption.Owner.SetActive(false);
        }
    }

    protected override void RegisterEvents()
    {
        Follow<StageStartedEvent>(OnStageStarted);
        Follow<WaveWonEvent>(OnWaveWon);
        Follow<WaveLostEvent>(OnWaveLost);
    }

    private void OnStageStarted(StageStartedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        if (FightViewDataProvider.IsBossWave)
        {
            Show("FGT018");
        }
        else if (FightViewDataProvider.CurrentStageId > 0 && !HasOwnTitle())
        {
            Show("FGT027", FightViewDataProvider.CurrentStageId.ToString(CultureInfo.InvariantCulture));
        }
        else if (!string.IsNullOrEmpty(FightViewDataProvider.CurrentStageTitle))
        {
            // A fight without a stage number (dungeon, arena, boss, friend) or named otherwise (a tower floor, an
            // expedition's foe) is announced by the title its HUD shows.
            _translate?.Translate = false;
            ShowText("StageTitle", FightViewDataProvider.CurrentStageTitle);
        }
    }

    /// <summary>Whether the stage's title says something else than the numbered stage caption would.</summary>
    private bool HasOwnTitle()
    {
        var title = FightViewDataProvider.CurrentStageTitle;
        return !string.IsNullOrEmpty(title) && title != Text("FGT027", FightViewDataProvider.CurrentStageId.ToString(CultureInfo.InvariantCulture));
    }

    private void OnWaveWon(WaveWonEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        if (evt.Wave >= FightViewDataProvider.TotalWavesRight)
        {
            Show("FGT012");
            return;
        }

        var boss = FightViewDataProvider.IsBossWave;
        Show(boss ? "FGT018" : "FGT011");
        Raise(new MusicManager.RequestSoundTypeEvent { SoundType = boss ? SoundType.BeginOfBossStage : SoundType.WaveWon, FightLoop = FightLoop });
    }

    private void OnWaveLost(WaveLostEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        // A boss fight that runs out of time is a finish, not a loss: its damage still earns the rewards.
        var finished = FightLoopScoring.EndedOnTheClockUnbeaten(FightLoop, FightViewDataProvider.FightDatas);
        Show(finished ? "FGT056" : "FGT013");
    }

    private void Show(string code, params string[] args)
    {
        if (Translate == null && _caption != null && _translate?.PresentationContext?.Localization != null)
        {
            SetLoca(code, _translate, args);
            ShowText(code, _caption.Text);
            return;
        }

        ShowText(code, Text(code, args));
    }

    private string Text(string code, params string[] args) =>
        Translate?.Invoke(code, args)
            ?? (Services.Translations != null ? Services.Translate(code, args) : string.Format(CultureInfo.InvariantCulture, Fallback[code], args));

    /// <summary>The caption's localizer takes the code (and its parameters, when there are any) and fills the caption at once.</summary>
    private static void SetLoca(string code, Brix.Client.Screens.Framework.TranslateBehaviour? translate, string[] locaParams)
    {
        if (translate == null || string.IsNullOrEmpty(code))
        {
            return;
        }

        translate.LocaCode = code;
        translate.Translate = true;
        if (locaParams.Length > 0)
        {
            translate.LocaParams = locaParams;
        }

        translate.ProcessLocalize();
    }

    private void ShowText(string code, string text)
    {
        Last = (code, text);
        if (_caption == null)
        {
            return;
        }

        _caption.Text = text;
        var o = _caption.Owner;
        o.SetActive(true);
        o.Transform.KillTweens();
        _caption.KillTweens();
        _caption.Colour = _caption.Colour with { A = 1 };
        o.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        o.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        _caption.FadeTo(0, 0.4f).SetDelay(1.4f).OnComplete(() => o.SetActive(false));
        Raise(new CameraZoomRequestedEvent(FightLoop, BumpZoom, 0.2f, Ease.InSine, LoopType.Yoyo, 2, 0));
    }
}
