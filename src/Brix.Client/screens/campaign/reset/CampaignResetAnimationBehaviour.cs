/*
 * Shows a spinning machine over a dark full-screen backdrop for a fixed time, then reports that it
 * is over. Create builds the view hidden; Open shows it and sets the countdown _left, which
 * OnUpdate runs down. When the countdown passes zero, OnUpdate hides the view and triggers
 * OnResetAnimationCompletedEvent.
 */
using System.Numerics;
using Brix.Client.App.Audio;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Tweens;
using QuillMoor.Common;

namespace Brix.Client.Screens.Campaign.Reset;

/// <summary>The time-travel animation after a reset: the machine spins over a darkened screen, then the popup goes by itself.</summary>
public sealed class CampaignResetAnimationBehaviour : Component, Brix.Client.Screens.Framework.IBackKeyOverlay
{
    public const float AnimationDuration = 2f;

    private EventAggregator _events = null!;
    private SceneObject _machine = null!;
    /// <summary>
    /// Seconds left to play. Below zero means idle, so the starting -1 keeps OnUpdate quiet until
    /// Open sets a time.
    /// </summary>
    private float _left = -1;

    public bool IsShown => Owner.ActiveSelf;

    public static CampaignResetAnimationBehaviour Create(SceneObject canvas, ArtLibrary art, EventAggregator events, Func<string, string, string> text)
    {
        var root = FightUi.Fill("CampaignResetAnimation", canvas);
        // The backdrop catches taps, so they do not land on the screen beneath while the machine
        // spins.
        FightUi.Picture(root, null, new Rgba(0.08f, 0.05f, 0.18f, 0.85f)).RaycastTarget = true;
        var view = root.AddComponent<CampaignResetAnimationBehaviour>();
        view._events = events;
        FightUi.Picture(FightUi.Pinned("Glow", root, 660, 240, 600, 600), art.Sprite("ui/widgets", "GlowWhite"), new Rgba(0.6f, 0.5f, 1f, 0.8f));
        view._machine = FightUi.Pinned("Machine", root, 760, 340, 400, 400);
        FightUi.Picture(view._machine, art.Sprite("icons/buildings", "ResetCampaign"), Rgba.White);
        FightUi.Text(FightUi.Pinned("Caption", root, 360, 780, 1200, 120), text("CMP025", "Time travel!"), 90, FightUi.Hex("#FFE08A"), TextAlignment.MiddleCentre, new Brix.Engine.Rendering.Material("Caption") { OutlineWidth = 8, OutlineColour = FightUi.Outline });
        root.SetActive(false);
        return view;
    }

    public void Open()
    {
        Owner.SetActive(true);
        _left = AnimationDuration;
        var t = _machine.Transform;
        // The spin has no end of its own, so a second Open during play would otherwise stack a new
        // spin and scale on the old ones.
        t.KillTweens();
        t.LocalScale = new Vector3(0.3f, 0.3f, 1);
        t.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack);
        t.SpinForever(1.2f);
        CampaignPresentation.Sound(SoundType.TimeTravel, QuillMoor.Game.FightLoop.None);
        Brix.Client.Screens.Framework.BackKeyOverlays.Opened(this, CampaignScene.PopupCanvasOrder);
    }

    public bool IsOpen => !IsDestroyed && Owner.ActiveInHierarchy;

    // It goes by itself: the back key waits for it rather than reaching what lies under it.
    public void CloseFromBackKey()
    {
    }

    protected override void OnUpdate()
    {
        if (_left < 0)
        {
            return;
        }

        _left -= Host.Time.DeltaTime;
        if (_left < 0)
        {
            // Nothing else stops the endless spin once the view is hidden.
            _machine.Transform.KillTweens();
            Owner.SetActive(false);
            Brix.Client.Screens.Framework.BackKeyOverlays.Closed(this);
            // Triggered last, with the view already hidden and _left below zero, so it comes once
            // for each run of the countdown.
            _events.Trigger(new OnResetAnimationCompletedEvent());
        }
    }
}
