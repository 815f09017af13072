using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// One hero as its full animated figure inside a UI screen: the fight rig at a UI scale, sorted above the screen,
/// holding its weapon; a tap pokes the hero (a happy jump or a basic attack).
/// </summary>
public sealed class HeroUIContainer : Behaviour
{
    /// <summary>One rig unit is this many canvas units.</summary>
    public const float UIScaleFactor = 100f;

    [NotCopied] private RigView? _rig;
    [NotCopied] private UnitAnimator? _figure;
    [NotCopied] private FightPools? _pools;
    [NotCopied] private float _scale;
    [NotCopied] private bool _happyAnimationDisabled;
    [NotCopied] private string[] _basicAttackSounds = [];
    [NotCopied] private string? _happySound;
    [NotCopied] private int _canvasSorting;
    [NotCopied] private int _sortOrderOffset;
    [NotCopied] private long _sortingStamp = -1;

    public float DefaultScale { get; set; } = 1;

    /// <summary>The art the rigs are built from; copies share it.</summary>
    public ArtLibrary? Art { get; set; }

    /// <summary>Where figures are taken from and given back to: the shared pools of the fights.</summary>
    public FightPools? Pools => _pools ??= Art == null ? null : new FightPools(Art);

    public RigView? GetUnitAnimator() => _rig;

    public float GetScale() => _scale;

    public int SortingLayer => _canvasSorting;

    /// <summary>Shows a player's or an enemy's hero; failures leave the container without a figure.</summary>
    public void ShowHero(HeroData? heroData, bool hideWeapon, UnitAnimatorType unitAnimatorType, bool happyAnimationDisabled, int sortOrderOffset)
    {
        if (IsInvalid || heroData == null)
        {
            return;
        }

        try
        {
            _canvasSorting = CurrentSorting();
            _sortingStamp = Host.SortingStamp;
            _happyAnimationDisabled = happyAnimationDisabled;
            var weapon = (GameContext as GameContext)?.HeroModel.GetWeapon(heroData);
            HideHero();
            if (!Take(heroData.GetAnimation(), unitAnimatorType, sortOrderOffset))
            {
                return;
            }

            _happySound = FightSoundRelay.SoundList(heroData.GetDefinition().sound).FirstOrDefault();
            if (!hideWeapon && weapon is { HasDefinition: true })
            {
                EquipWeapon(weapon.Definition.prefab_main, weapon.Definition.prefab_back);
                _basicAttackSounds = FightSoundRelay.SoundList(weapon.Definition.sound_basic_attack);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException or System.Text.Json.JsonException or IOException)
        {
            // A rig the art does not hold leaves the container without a figure.
            Log.Warning("HeroUIContainer.ShowHero: " + e.Message);
        }
    }

    public void HideHero()
    {
        if (_rig == null)
        {
            return;
        }

        if (_figure != null)
        {
            Pools?.ReturnRigWithWeapons(_figure);
        }

        _figure = null;
        _rig = null;
        _basicAttackSounds = [];
        _happySound = null;
        _scale = 0;
    }

    public void EquipWeapon(string weaponId, string weaponBackId)
    {
        if (_rig == null || string.IsNullOrEmpty(weaponId))
        {
            return;
        }

        Pools?.EquipLoaded(_rig, weaponId, weaponBackId);
        foreach (var weapon in _rig.Weapons)
        {
            // A pooled weapon keeps the layer of its last screen.
            weapon.Owner.SetLayerRecursively(Owner.Layer);
        }
    }

    /// <summary>A tap on the figure: half of the taps a happy jump, the others (all when jumping is off) a basic attack.</summary>
    public void OnHeroClicked()
    {
        if (!_happyAnimationDisabled && EngineRandom.Value < 0.5f)
        {
            PlayHappy();
        }
        else
        {
            PlayBasicAttack();
        }
    }

    public void PlayHappy()
    {
        if (_rig is { Owner.ActiveInHierarchy: true } rig)
        {
            rig.Trigger("happy");
            RequestSound(_happySound);
        }
    }

    public void PlayBasicAttack()
    {
        if (_rig is { Owner.ActiveInHierarchy: true } rig)
        {
            rig.Trigger("basicAttack");
            RequestSound(_basicAttackSounds.Length == 0 ? null : _basicAttackSounds[EngineRandom.Range(0, _basicAttackSounds.Length)]);
        }
    }

    private void RequestSound(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            EventAggregator?.Trigger(new App.Audio.MusicManager.RequestAddressableSoundEvent { SoundAsset = sound });
        }
    }

    /// <summary>
    /// The default scale, shrunk for a rig taller than <paramref name="height"/> canvas units at that scale (the big
    /// bosses), so the figure stays inside the box it stands in.
    /// </summary>
    public float ScaleToFit(float height)
    {
        var rigHeight = _rig?.Height ?? 0;
        return rigHeight <= 0 || height <= 0 ? DefaultScale : Math.Min(DefaultScale, height / (rigHeight * UIScaleFactor));
    }

    public void SetScale(float value, float duration)
    {
        if (_rig == null)
        {
            return;
        }

        _scale = value;
        var target = new Vector3(value * UIScaleFactor, value * UIScaleFactor, value * UIScaleFactor);
        if (duration > 0)
        {
            _rig.Transform.ScaleTo(target, duration);
        }
        else
        {
            _rig.Transform.LocalScale = target;
        }
    }

    protected override void Init()
    {
        base.Init();
        Owner.GetComponent<Button>()?.OnClick.AddListener(OnHeroClicked);
    }

    // A popup lifted over its parent after the figure was placed (the detail opened from the squad's hero menu)
    // would hide the figure under its panel, so the figure follows its canvas; the walk up to it waits for a change
    // of some sorting, parent or activity.
    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        if (_rig == null || Host.SortingStamp == _sortingStamp)
        {
            return;
        }

        _sortingStamp = Host.SortingStamp;
        if (CurrentSorting() is var sorting && sorting != _canvasSorting)
        {
            _canvasSorting = sorting;
            _rig.SetSortingBase(sorting + _sortOrderOffset);
        }
    }

    // A figure of the rig from the shared pools, on this container's layer and sorting; false when the art lacks it.
    private bool Take(string animation, UnitAnimatorType type, int sortOrderOffset)
    {
        var figure = Pools?.AcquireLoadedRig(animation, Owner);
        if (figure == null)
        {
            Log.Warning("HeroUIContainer: no rig " + animation);
            return false;
        }

        figure.Reset();
        figure.Rig.UnEquipWeapons();
        figure.Owner.SetLayerRecursively(Owner.Layer);
        _sortOrderOffset = sortOrderOffset;
        figure.Rig.SetSortingBase(_canvasSorting + sortOrderOffset);
        _figure = figure;
        Place(figure.Rig, type);
        return true;
    }

    private void Place(RigView rig, UnitAnimatorType type)
    {
        _rig = rig;
        rig.Transform.LocalRotation = 0;
        rig.Transform.LocalPosition = Vector3.Zero;
        rig.Transform.LocalScale = new Vector3(DefaultScale * UIScaleFactor, DefaultScale * UIScaleFactor, 1);
        rig.SetType(type is UnitAnimatorType.Elemental or UnitAnimatorType.MindControlled ? type.ToString() : "Normal");
    }

    // The figure sorts one above its popup (or canvas).
    private int CurrentSorting()
    {
        var popup = Owner.GetComponentInParent<IPopupBehaviour>();
        var canvasOrder = Owner.GetComponentInParent<Canvas>()?.SortingOrder ?? 0;

        // A popup lifted over the screen it opened from (the squad's hero menu) sorts by its canvas, above its popup order.
        var baseOrder = popup is { } p && p.GetOpenProperties() is { FromPrefab: true } ? Math.Max(p.SortingOrder, canvasOrder) : canvasOrder;
        return baseOrder + 1;
    }
}
