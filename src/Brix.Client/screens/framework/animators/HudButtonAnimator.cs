/*
 * Lays out a half-second entrance and exit in frames, using the tween helpers of its base class.
 * Each play first kills the tweens placed before, so an interrupted animation goes no further.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.Framework;

/// <summary>A HUD button coming in (squash, stretch, drop from its start position) and going out.</summary>
public sealed class HudButtonAnimator : IconAnimator
{
    public RectTransform? Content { get; set; }

    public Vector3 StartPosition { get; set; }

    public void PlayOpenAnimation()
    {
        KillTweens();
        if (Content == null)
        {
            return;
        }

        // A zero start position means the button doesn't travel and only its scale is animated.
        if (StartPosition != Vector3.Zero)
        {
            // Drops past the resting place to Y -55 by frame 15, then rises to zero by frame 30.
            AddAnchoPosTween(0, 15, Content, new Vector3(0, -55, 0), StartPosition, Ease.OutQuart);
            AddAnchoPosTween(15, 30, Content, Vector3.Zero, null, Ease.OutExpo);
        }

        AddScaleTween(3, 15, Content, new Vector3(1.25f, 0.8f, 1), new Vector3(0.44f, 1.24f, 1), Ease.OutQuart);
        AddScaleTween(15, 30, Content, Vector3.One, null, Ease.OutExpo);
    }

    public void PlayCloseAnimation()
    {
        KillTweens();
        if (Content == null)
        {
            return;
        }

        AddScaleTween(12, 18, Content, new Vector3(1.25f, 0.8f, 1), Vector3.One, Ease.InExpo);
        // A zero-length step that snaps the scale back to normal at frame 25, while the button is
        // still sliding out.
        AddScaleTween(25, 25, Content, Vector3.One);
        AddAnchoPosTween(12, 30, Content, StartPosition, Vector3.Zero, Ease.OutExpo);
    }
}
