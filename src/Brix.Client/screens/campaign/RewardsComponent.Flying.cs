using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Animation;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Platform;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>The loot's icons flying from a dying enemy to the loot button, their captions and the loot meter.</summary>
public sealed partial class RewardsComponent
{
    /// <summary>Half the scatter box around the start, in world units of the fight.</summary>
    public static readonly Vector2 ScatterBox = new(6, 3);

    private readonly List<FlyingRewardBehaviour> _flyingRewards = new();

    /// <summary>Switches the flying loot captions on; the captions are worked out either way.</summary>
    public static bool ShowLootText { get; set; }

    /// <summary>The HUD layer the icons fly in (fills the fight canvas, centred pivot).</summary>
    public SceneObject? FlyingLayer { get; set; }

    public SceneObject? FullLootBackground { get; set; }

    public SceneObject? LootNotificationIcon { get; set; }

    public SceneObject? LootTextsContainer { get; set; }

    /// <summary>Its children are the meter's segments, in order.</summary>
    public SceneObject? LootMeter { get; set; }

    public IReadOnlyList<FlyingRewardBehaviour> FlyingRewards => _flyingRewards;

    /// <summary>The caption of the icon that landed last (shown only with <see cref="ShowLootText"/>).</summary>
    public string? LastCaption { get; private set; }

    /// <summary>The loot button's trigger of the icon that landed last: "lootEnter", or "lootEnterFull" for a rejected one.</summary>
    public string? LastLootTrigger { get; private set; }

    private Animator? LootButtonAnimator => LootButton?.Owner.GetComponent<Animator>();

    /// <summary>Lights the last segments of the meter for the part of the VIP loot time that has run; a full loot keeps it as it was.</summary>
    public void RefreshLootMeter()
    {
        if (LootMeter == null || IsLootFull)
        {
            return;
        }

        var segments = LootMeter.Children;
        var s = segments.Count;
        if (IsLootEmpty)
        {
            foreach (var segment in segments)
            {
                segment.SetActive(false);
            }

            return;
        }

        var limit = CampaignVipGains.OfflineLootSeconds(Game);
        var fraction = limit < 1 ? 0 : Math.Clamp(Game.CampaignModel.GetRewardSecondsElapsed() / limit, 0, 1);
        var lit = Math.Clamp((int)(fraction * s), 1, Math.Max(1, s));
        for (var i = 0; i < s; i++)
        {
            segments[i].SetActive(i >= s - lit);
        }
    }

    private void Fly(OnRewardEvent evt)
    {
        if (FlyingLayer?.Rect is not { } layer || LootButton == null)
        {
            return;
        }

        var icon = CreateIcon(FlyingLayer, Services.Art.Sprite("ui/widgets", "Glow"));
        var size = layer.Size;
        var at = StartPoint(evt.UnitView, size);
        icon.Transform.LocalPosition = new Vector3(at.X - (size.X / 2), (size.Y / 2) - at.Y, 0);
        icon.Transform.LocalRotation = 0;
        icon.SetReward(evt.Reward, evt.CanAddReward, CampaignRewardIcons.Of(Services.Art, Game.DefinitionsModel, evt.Reward));
        var scatter = icon.Position + new Vector3(EngineRandom.Range(-ScatterBox.X, ScatterBox.X), EngineRandom.Range(-ScatterBox.Y, ScatterBox.Y), 0);
        icon.FlyTo(scatter, LootButton.Transform);
        icon.FlyingCompleteEvent += OnFlyingComplete;
        _flyingRewards.Add(icon);
    }

    // Canvas point (reference pixels from the top left) of the dying unit, else of the middle of the fight.
    private Vector2 StartPoint(UnitView? unit, Vector2 canvas)
    {
        if (FightBaseBehaviour.Camera is not { } camera)
        {
            return canvas / 2;
        }

        var world = unit != null ? unit.Transform.Position : camera.Transform.Position;
        return FightUi.ToCanvas(camera, world);
    }

    private void OnFlyingComplete(FlyingRewardBehaviour icon)
    {
        icon.FlyingCompleteEvent -= OnFlyingComplete;
        _flyingRewards.Remove(icon);
        RefreshLootButton();
        if (icon.CanAddReward && icon.GetReward() is { } reward)
        {
            LastLootTrigger = "lootEnter";
            LastCaption = CampaignLootCaption.Of(reward, Game.DefinitionsModel, Translate);
        }
        else
        {
            LastLootTrigger = "lootEnterFull";
            LastCaption = Translate(CampaignLootCaption.LootFullCode, []);
        }

        LootButtonAnimator?.SetTrigger(LastLootTrigger);
        if (ShowLootText && CampaignPresentation.Context is { } presentation && LootTextsContainer != null)
        {
            presentation.FlyingUITexts.ShowFlyingLootText(FlyingUITextsBehaviour.LootReward, LastCaption, LootTextsContainer);
        }
    }

    private static string Translate(string code, object[] args) =>
        CampaignPresentation.Context?.Localization?.Translate(code, args) ?? code;

    // A copy: a landing icon leaves the list.
    private void LandFlyingRewards()
    {
        foreach (var icon in _flyingRewards.ToList())
        {
            icon.ForceCompleted();
        }
    }

    private void OnWaveWon(WaveWonEvent evt)
    {
        if (IsOwn(evt))
        {
            LandFlyingRewards();
        }
    }

    private void OnWaveLost(WaveLostEvent evt)
    {
        if (IsOwn(evt))
        {
            LandFlyingRewards();
        }
    }

    /// <summary>The loot icon: a glow under the reward's picture, tappable while it waits.</summary>
    private static FlyingRewardBehaviour CreateIcon(SceneObject layer, Engine.Rendering.Sprite? glow)
    {
        var o = new SceneObject("Flying Reward", layer, rect: true);
        o.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        var container = FightUi.At("Container", o, 0, 0, 96, 96);
        FightUi.Picture(FightUi.At("Glow", container, -22, -22, 140, 140), glow, Rgba.FromBytes(255, 236, 160, 170));
        var image = FightUi.Picture(FightUi.At("Icon", container, 0, 0, 96, 96), null, Rgba.White);
        image.RaycastTarget = true;
        var icon = o.AddComponent<FlyingRewardBehaviour>();
        icon.Container = container;
        icon.Icon = image;
        icon.Button = o.AddComponent<Button>();
        icon.MinimumDistance = 1.5f;
        icon.NearDistance = 2;
        icon.NormalDistance = 2.6f;
        icon.FarDistance = 3.2f;
        icon.Speed = 9;
        icon.CurveCoeficient = 1;
        icon.AnimationCurvesNear.Add(t => 0.6f * MathF.Sin(MathF.PI * t));
        icon.AnimationCurvesNormal.Add(t => 1.0f * MathF.Sin(MathF.PI * t));
        icon.AnimationCurvesFar.Add(t => 1.4f * MathF.Sin(MathF.PI * t));
        return icon;
    }
}
