using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// Shows one animated hero into a render texture: a pooled fight rig stands under <see cref="Container"/>, on the
/// container's layer, and <see cref="Camera"/> draws that layer into one of <see cref="TargetTextures"/>. The camera
/// draws only while a figure is shown. Its pictures are buffered: a frame shows the figure drawn the frame before, so
/// the frame's own drawing never waits for the picture (under a software renderer that wait cost most of a frame).
/// </summary>
public sealed class HeroDetailRenderBehaviour : Behaviour, IHeroDetailRenderer
{
    [NotCopied] private UnitAnimator? _currentUnitAnimator;

    /// <summary>The object the figure is placed under; its layer is the only one <see cref="Camera"/> draws.</summary>
    public SceneObject? Container { get; set; }

    public Camera? Camera { get; set; }

    public List<RenderTexture> TargetTextures { get; set; } = [];

    /// <summary>Where figures are taken from and given back to.</summary>
    public FightPools? Pools { get; set; }

    public UnitAnimator? CurrentUnitAnimator => _currentUnitAnimator;

    public RenderTexture? Picture => Camera?.TargetTexture;

    public bool HasHero => _currentUnitAnimator != null;

    /// <summary>Replaces the shown figure by the hero's; a rig the art does not hold leaves the view empty.</summary>
    public void ShowHero(IHeroDataReadOnly hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        PutAway();
        if (Container == null || Pools == null)
        {
            return;
        }

        var animation = hero.GetDefinition().animation;
        var weapon = hero is HeroData data ? (GameContext as GameContext)?.HeroModel.GetWeapon(data) : null;
        var row = weapon is { HasDefinition: true } ? weapon.Definition : null;

        // The shared pools give a placeholder for a view they have not loaded; a rig the art lacks stays missing.
        Pools.Preload([animation, row?.prefab_main ?? "", row?.prefab_back ?? ""]);
        var figure = string.IsNullOrEmpty(animation) || !Pools.Views.IsPreloaded(animation) ? null : Acquire(animation);
        if (figure == null)
        {
            Log.Warning("Missing animation: " + animation);
            SetDrawing(false);
            return;
        }

        figure.Reset();
        figure.Owner.SetParent(Container, keepWorld: false);
        figure.Transform.LocalRotation = 0;
        figure.Transform.LocalPosition = Vector3.Zero;
        figure.Transform.LocalScale = Vector3.One;
        figure.Init(UnitAnimatorType.Normal, row?.prefab_main, row?.prefab_back, 0);
        figure.SetWeaponSounds(row?.sound_basic_attack, row?.sound_special_attack);

        // After the weapons are hung, so they are drawn by this view's camera too.
        figure.Owner.SetLayerRecursively(Container.Layer);
        _currentUnitAnimator = figure;
        SetDrawing(true);

        // The picture is buffered (shown a frame after it is drawn); a new figure is shown at once, never the one before.
        Picture?.Restart();
    }

    /// <summary>The shown figure's basic attack with one of its attack sounds; nothing without a figure.</summary>
    public void PlayBasicAttack()
    {
        if (_currentUnitAnimator is not { IsDestroyed: false } figure)
        {
            return;
        }

        figure.PlayBasicAttack();
        if (figure.GetRandomBasicAttackSound() is { Length: > 0 } sound)
        {
            EventAggregator?.Trigger(new App.Audio.MusicManager.RequestAddressableSoundEvent { SoundAsset = sound });
        }
    }

    /// <summary>Points the camera at the render texture of that index.</summary>
    public void SetRenderTextureIndex(int index)
    {
        if (Camera == null)
        {
            return;
        }

        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, TargetTextures.Count);
        Camera.TargetTexture = TargetTextures[index];

        // Whatever that texture last held is not this view's figure.
        Camera.TargetTexture.Restart();
    }

    public void HideHero()
    {
        PutAway();
        SetDrawing(false);
    }

    private UnitAnimator? Acquire(string animation)
    {
        if (string.IsNullOrEmpty(animation))
        {
            return null;
        }

        try
        {
            return Pools!.AcquireRig(animation, Container!);
        }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentException or System.Text.Json.JsonException or IOException)
        {
            // A damaged rig file counts as a missing one: the view stays empty and the screen goes on.
            Log.Warning("HeroDetailRenderBehaviour: " + e.Message);
            return null;
        }
    }

    private void PutAway()
    {
        if (_currentUnitAnimator is { } figure)
        {
            _currentUnitAnimator = null;
            if (!figure.IsDestroyed)
            {
                figure.Reset();
                Pools?.ReturnRig(figure);
            }
        }
    }

    // An idle view draws nothing: a camera drawing into a texture costs a full pass every frame.
    private void SetDrawing(bool on)
    {
        if (Camera is { IsDestroyed: false } camera)
        {
            camera.Enabled = on;
        }
    }
}
