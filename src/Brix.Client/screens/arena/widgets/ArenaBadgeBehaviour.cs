using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Common;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// One flying badge: its glow pulses between half and full alpha once a second while it is out of the pool, and
/// its flight moves one badge between the player's row and an opponent's, counters following as it leaves and lands.
/// </summary>
public sealed class ArenaBadgeBehaviour : Behaviour
{
    public const float GlowDuration = 0.5f;
    public const float FlightDuration = 0.5f;
    public const float MaxStartDelay = 0.2f;

    /// <summary>How long a won badge rests on the player's row before it goes back to the pool.</summary>
    public const float WonRestSeconds = 1f;

    [NotCopied] private readonly List<Tween> _tweeners = new();
    [NotCopied] private FadeInOutLocalTween? _fadeInOutLocalTweenTween;
    private bool _fading;

    /// <summary>Raised once the badge is done with, winners one second after landing.</summary>
    [field: NotCopied]
    public event Action<ArenaBadgeBehaviour>? SignalOnFinished;

    public SceneObject? TrailEffect { get; set; }

    public Image? GlowImage { get; set; }

    public bool Fading => _fading;

    /// <summary>Seconds before the moves start; unseeded, as nothing depends on it but the look.</summary>
    public Func<float> StartDelay { get; set; } = () => EngineRandom.Range(0f, MaxStartDelay);

    public void StartFading()
    {
        _fading = true;
        if (GlowImage != null)
        {
            (_fadeInOutLocalTweenTween ??= new FadeInOutLocalTween()).Start(GlowImage, GlowDuration, 0.5f, 1f);
        }
    }

    public void StopFading()
    {
        _fading = false;
        _fadeInOutLocalTweenTween?.Stop();
    }

    /// <summary>The glow's alpha: rising from 0.5 to 1 in the first half second, falling back in the next.</summary>
    public static float GlowAlpha(float elapsed, bool fadeIn)
    {
        var progress = Math.Min(elapsed / GlowDuration, 1);
        return 0.5f + ((fadeIn ? progress : 1 - progress) * 0.5f);
    }

    /// <summary>
    /// Leaves the start row at once (a new won badge leaves nobody), flies to <paramref name="target"/> and lands:
    /// a won badge raises the own counter and marks the opponent beaten, a lost one raises the opponent's counter.
    /// </summary>
    public void FlyToPosition(Vector3 target, ArenaPlayerRowBehaviour own, ArenaPlayerRowBehaviour opponent, bool winner, bool isNew, bool linear)
    {
        ArgumentNullException.ThrowIfNull(own);
        ArgumentNullException.ThrowIfNull(opponent);
        if (!(winner && isNew))
        {
            (winner ? opponent : own).RefreshBadges(-1);
        }

        TrailEffect?.SetActive(true);
        var delay = StartDelay();
        var x = Owner.Transform.MoveLocalX(target.X, FlightDuration).SetDelay(delay);
        if (!linear)
        {
            x.SetEase(Ease.InCirc);
        }

        _tweeners.Add(x);
        _tweeners.Add(Owner.Transform.MoveLocalY(target.Y, FlightDuration).SetDelay(delay));
        LocalDelayedTask(() => OnFinished(own, opponent, winner), delay + FlightDuration);
    }

    public void OnFinished(ArenaPlayerRowBehaviour own, ArenaPlayerRowBehaviour opponent, bool winner)
    {
        ArgumentNullException.ThrowIfNull(own);
        ArgumentNullException.ThrowIfNull(opponent);
        if (winner)
        {
            own.RefreshBadges(1);
            opponent.ShowDefeated();
        }
        else
        {
            opponent.RefreshBadges(1);
            opponent.ShowFightButton();
        }

        TrailEffect?.SetActive(false);
        if (winner)
        {
            LocalDelayedTask(() => SignalOnFinished?.Invoke(this), WonRestSeconds);
        }
        else
        {
            SignalOnFinished?.Invoke(this);
        }
    }

    protected override void Init()
    {
        base.Init();
        TrailEffect?.SetActive(false);
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        _fadeInOutLocalTweenTween?.Update(FrameClock.Current.DeltaTime);
    }

    protected override void OnDestroyHook()
    {
        foreach (var tween in _tweeners)
        {
            tween.Kill();
        }

        _tweeners.Clear();
        _fading = false;
        base.OnDestroyHook();
    }
}
