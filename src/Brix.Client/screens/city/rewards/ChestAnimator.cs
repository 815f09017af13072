using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Rendering;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.City;

/// <summary>
/// A chest picture with named animations: still, ready (breathing), open (the lid pops), jumping, claimed (open at
/// rest), dropping (falls in and bounces) and empty (open and faded). Each play replaces the one before.
/// </summary>
public sealed class ChestAnimator : Behaviour
{
    public const float DropHeight = 420f;
    public const float DropSeconds = 0.7f;

    public Image? Picture { get; set; }

    public Sprite? ClosedSprite { get; set; }

    public Sprite? OpenSprite { get; set; }

    /// <summary>The trigger last played: "static", "ready", "open", "isJumping", "claimed", "isDropping" or "empty".</summary>
    public string Trigger { get; private set; } = string.Empty;

    public void PlayStaticAnimation() => Play("static", closed: true, _ => { });

    public void PlayReadyAnimation() => Play("ready", closed: true, t => t.ScaleTo(1.06f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));

    public void PlayOpenAnimation() => Play("open", closed: false, t =>
    {
        t.LocalScale = new Vector3(1.25f, 1.25f, 1);
        t.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
    });

    public void PlayJumpingAnimation() => Play("isJumping", closed: true, t => t.MoveLocalY(40, 0.18f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo));

    public void PlayClaimedAnimation() => Play("claimed", closed: false, _ => { });

    /// <summary>Starts over from above the chest's place, then lands with a bounce.</summary>
    public void PlayDroppingAnimation() => Play("isDropping", closed: true, t =>
    {
        t.LocalPosition = new Vector3(0, DropHeight, 0);
        t.MoveLocalY(0, DropSeconds).SetEase(Ease.OutBounce);
    });

    public void PlayEmptyAnimation() => Play("empty", closed: false, _ => { }, alpha: 0.55f);

    private void Play(string trigger, bool closed, Action<Brix.Engine.Core.Transform> animate, float alpha = 1f)
    {
        if (Picture == null)
        {
            return;
        }

        Trigger = trigger;
        var t = Owner.Transform;
        t.KillTweens();
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        Picture.Sprite = closed ? ClosedSprite : OpenSprite;
        var colour = Picture.Colour;
        Picture.Colour = colour with { A = alpha };
        animate(t);
    }
}
