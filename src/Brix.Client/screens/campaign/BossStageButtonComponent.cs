using System.Numerics;
using Brix.Client.App.Audio;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>
/// The button that sends the squad to the boss stage it has reached: the campaign keeps playing the stage before a
/// gated boss until the player asks for it. It enters with a pop for a new boss and quietly for the same one.
/// </summary>
public sealed class BossStageButtonComponent : FightComponentBehaviour
{
    public const string LootFullCode = "FGT019";

    private int _stageId;
    private bool _isVisible;
    private bool _canBeClicked;
    private int _checkAfterFrame = -1;

    public GameContext Game { get; set; } = null!;

    /// <summary>The button's look; shown while the button is visible.</summary>
    public SceneObject? Look { get; set; }

    /// <summary>Where a message goes when the presentation has no flying texts.</summary>
    public CampaignFullScreenText? Caption { get; set; }

    public Func<string, string, string> Text { get; set; } = (_, english) => english;

    public bool IsVisible => _isVisible;

    /// <summary>The last look change: "start", "waiting", "move" or "hide".</summary>
    public string LastTrigger { get; private set; } = "";

    /// <summary>Entry sounds played so far.</summary>
    public int EntrySounds { get; private set; }

    public void ShowStartBossStageButtonIfValid()
    {
        var campaign = Game.CampaignModel;
        if (!campaign.IsBossStageButton)
        {
            Hide();
            return;
        }

        if (!_isVisible)
        {
            _isVisible = true;
            if (_stageId == campaign.CurrentStage)
            {
                Trigger("waiting");
            }
            else
            {
                Trigger("start");
                _stageId = campaign.CurrentStage;
                EntrySounds++;
                Raise(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.BossButtonAppears, FightLoop = FightLoop });
            }
        }

        _canBeClicked = true;
    }

    public void OnBossStageButtonClicked()
    {
        if (!_canBeClicked)
        {
            return;
        }

        var campaign = Game.CampaignModel;
        if (!campaign.IsMaxStageBoss)
        {
            Log.Warning("CampaignBehaviour.OnBossStageButtonClicked player has NOT reached to the boss stage yet");
            return;
        }

        if (campaign.IsLootFull)
        {
            var message = Text(LootFullCode, "Claim your loot before you face the boss");
            if (!CampaignPresentation.FlyingText(message))
            {
                Caption?.SetText(message);
            }

            return;
        }

        Game.CommandProcessor.Process(new CampaignStartBossStageInput(), false);
        CampaignPresentation.Sound(SoundType.BossButtonClick, QuillMoor.Game.FightLoop.None);
        Hide();
    }

    public void OnBgClicked() => Trigger("move");

    protected override void InitInternal() => Look?.SetActive(false);

    protected override void RegisterEvents()
    {
        Events.Register<StageStartedEvent>(OnStageStarted);
        Events.Register<StageWonEvent>(OnStageWon);
    }

    protected override void UnregisterEvents()
    {
        Events.Unregister<StageStartedEvent>(OnStageStarted);
        Events.Unregister<StageWonEvent>(OnStageWon);
    }

    private void OnStageStarted(StageStartedEvent evt)
    {
        if (IsOwn(evt))
        {
            // The stage's start is still being dispatched; the model settles by the next frame.
            _checkAfterFrame = Host.Time.FrameCount;
        }
    }

    protected override void OnUpdate()
    {
        if (_checkAfterFrame >= 0 && Host.Time.FrameCount > _checkAfterFrame)
        {
            _checkAfterFrame = -1;
            ShowStartBossStageButtonIfValid();
        }
    }

    private void OnStageWon(StageWonEvent evt)
    {
        if (IsOwn(evt))
        {
            ShowStartBossStageButtonIfValid();
        }
    }

    private void Hide()
    {
        _isVisible = false;
        Trigger("hide");
    }

    private void Trigger(string trigger)
    {
        LastTrigger = trigger;
        if (Look == null)
        {
            return;
        }

        var t = Look.Transform;
        t.KillTweens();
        switch (trigger)
        {
            case "start":
                Look.SetActive(true);
                t.LocalScale = new Vector3(0.2f, 0.2f, 1);
                t.ScaleTo(1f, 0.45f).SetEase(Ease.OutBack);
                break;
            case "waiting":
                Look.SetActive(true);
                t.LocalScale = Vector3.One;
                break;
            case "move":
                t.LocalScale = Vector3.One;
                t.ScaleTo(1.15f, 0.12f).SetLoops(2, LoopType.Yoyo);
                break;
            default:
                Look.SetActive(false);
                break;
        }
    }
}
