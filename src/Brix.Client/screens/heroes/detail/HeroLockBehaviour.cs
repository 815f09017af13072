/*
 * Shows and toggles the training-camp lock of one hero. SetData supplies the hero and draws the
 * icon from the locks model; a tap then runs OnClicked, which shows a flying text, issues the lock
 * or unlock command and draws the opposite icon.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The toggle with which the player protects a hero (its training-camp lock).</summary>
public sealed class HeroLockBehaviour : Behaviour
{
    [NotCopied] private HeroData? _heroData;

    public SceneObject? LockedImage { get; set; }

    public SceneObject? UnlockedImage { get; set; }

    public void SetData(HeroData heroData)
    {
        _heroData = heroData;
        RefreshIcon(IsLocked());
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    /// <summary>
    /// Only draws: the two images get opposite states, and the model is left alone.
    /// </summary>
    public void RefreshIcon(bool locked)
    {
        LockedImage?.SetActive(locked);
        UnlockedImage?.SetActive(!locked);
    }

    /// <summary>Flips the lock as the model holds it now, says so and shows the new state at once.</summary>
    public void OnClicked()
    {
        if (_heroData == null || PresentationContext is not { } context)
        {
            return;
        }

        // Read once, before the command: the text, the command and the final icon follow this one
        // value, so they agree even if the command changes the model.
        var locked = IsLocked();
        var at = ViewportPosition.Of(Owner.Rect, CanvasCamera);
        context.FlyingUITexts.ShowFlyingText(FlyingUITextsBehaviour.Normal, Translate(locked ? "BLD067" : "BLD068") ?? string.Empty, at);
        if (locked)
        {
            AddCommand(new HeroUnLockCommandInputData { HeroInstId = _heroData.InstId });
        }
        else
        {
            AddCommand(new HeroLockCommandInputData { HeroInstId = _heroData.InstId });
        }

        RefreshIcon(!locked);
    }

    protected override void Init()
    {
        base.Init();
        Owner.GetComponent<Brix.Engine.Ui.Button>()?.OnClick.AddListener(OnClicked);
    }

    /// <summary>
    /// A missing hero, game context or locks model reads as unlocked.
    /// </summary>
    private bool IsLocked() =>
        _heroData != null && GameContext is GameContext { HeroLocksModel: { } locks } && locks.HasLockByType(_heroData.InstId, HeroLock.TrainingCamp);
}
