/*
 * Keeps a check box in step with the skip setting of one fight loop. OnActivateStarted must run
 * first, as it stores the loop and sets visibility, lock state and the starting value. A click
 * then either sends the new value as a command or, while skipping is locked, reverts the box and
 * shows the reason as flying text. A new campaign stage can unlock the box while it is shown.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>The check box of the squad selection that asks for the coming fight to be skipped.</summary>
public sealed class SquadSelectionSkipToggleBehaviour : Behaviour
{
    /// <summary>
    /// True only while OnToggleClicked runs, so a change of the toggle raised from inside it
    /// returns at once instead of sending a second command.
    /// </summary>
    [NotCopied] private bool _isToggleClicked;
    [NotCopied] private bool _isVisible;
    [NotCopied] private FightLoop _fightLoop;
    /// <summary>
    /// Lock state as last read from the model; it drives the colours and OnNewMaxStage, while a
    /// click asks the model afresh.
    /// </summary>
    [NotCopied] private bool _canSkipBeChanged;

    public Toggle? SkipToggle { get; set; }

    public Image? CheckImage { get; set; }

    public Label? Text { get; set; }

    public Image? Border { get; set; }

    [field: NotCopied]
    public bool IsOn { get; set; }

    public float FloatingTextOffsetY { get; set; } = 0.05f;

    public Rgba TextEnabledColor { get; set; } = Rgba.White;

    public Rgba TextDisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 1);

    public bool IsVisible => _isVisible;

    public void OnActivateStarted(FightLoop fightLoop, bool disable)
    {
        _fightLoop = fightLoop;
        var skip = GameContext?.SkipFightModelReadOnly;
        // Comparing with true makes a missing model count as locked, and likewise as hidden below.
        _canSkipBeChanged = skip?.IsSkipUnlocked(fightLoop) == true;
        _isVisible = !disable && skip?.IsSkipVisible(fightLoop) == true;
        Owner.SetActive(_isVisible);
        if (!_isVisible || SkipToggle == null)
        {
            return;
        }

        if (_canSkipBeChanged)
        {
            Enable();
            // Set without notifying, since a notification would reach OnToggleClicked and send a
            // command the player did not ask for. The model is not null here, because
            // _canSkipBeChanged is true only when it answered.
            SkipToggle.SetIsOnWithoutNotify(skip!.GetLastState(fightLoop));
        }
        else
        {
            Disable();
            SkipToggle.SetIsOnWithoutNotify(false);
        }

        CheckImage?.Owner.SetActive(SkipToggle.IsOn);
        IsOn = SkipToggle.IsOn;
    }

    public void OnToggleClicked()
    {
        if (_isToggleClicked || SkipToggle == null || GameContext?.SkipFightModelReadOnly is not { } skip)
        {
            return;
        }

        _isToggleClicked = true;
        if (!skip.IsSkipUnlocked(_fightLoop))
        {
            // The box has already flipped by the time this runs, so it is put back to off,
            // silently.
            SkipToggle.SetIsOnWithoutNotify(false);
            var at = ViewportPosition.Of(Owner.Rect, CanvasCamera) + new System.Numerics.Vector2(0, FloatingTextOffsetY);
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITextsBehaviour.Normal, Translate(skip.GetLockedText(_fightLoop) ?? string.Empty) ?? string.Empty, at);
        }
        else
        {
            AddCommand(new SetSkipFightValueInput { CoreLoop = skip.GetCoreLoopForFightLoop(_fightLoop), Value = SkipToggle.IsOn });
        }

        // Runs for both outcomes, so the check image and IsOn follow the box after a revert as
        // well.
        CheckImage?.Owner.SetActive(SkipToggle.IsOn);
        IsOn = SkipToggle.IsOn;
        _isToggleClicked = false;
    }

    public void Enable()
    {
        Text?.Colour = TextEnabledColor;
        Border?.Colour = Rgba.White;
    }

    public void Disable()
    {
        Text?.Colour = TextDisabledColor;
        Border?.Colour = TextDisabledColor;
    }

    protected override void Init()
    {
        base.Init();
        SkipToggle?.OnValueChanged.AddListener(_ => OnToggleClicked());
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage);
    }

    private void OnNewMaxStage(CampaignModel.OnNewMaxStageEvent e)
    {
        // Only goes from locked to unlocked; once unlocked, later stages are ignored. The box
        // keeps its value and just the colours change.
        if (_isVisible && !_canSkipBeChanged && GameContext?.SkipFightModelReadOnly is { } skip)
        {
            _canSkipBeChanged = skip.IsSkipUnlocked(_fightLoop);
            if (_canSkipBeChanged)
            {
                Enable();
            }
        }
    }
}
