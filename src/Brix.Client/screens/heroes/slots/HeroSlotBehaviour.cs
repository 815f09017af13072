using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Pools;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>A drop slot of a squad or a guild quest holding one hero; a hero put in can fly in from where it was dropped.</summary>
public class HeroSlotBehaviour : Slot
{
    /// <summary>Seconds of the fly-in from the drop point to the slot.</summary>
    public const float FlyInSeconds = 0.1f;
    public const int FlyInSortingOrder = 1000;

    [NotCopied] private Tween? _tweener1;
    [NotCopied] private Tween? _tweener2;
    [NotCopied] private HeroIcon? _heroIcon;

    /// <summary>Where the tile is placed; the slot's own object when missing.</summary>
    public SceneObject? Container { get; set; }

    /// <summary>Where tiles come from and go back.</summary>
    public Pools? Pools { get; set; }

    public HeroIcon? HeroIcon => _heroIcon;

    /// <summary>Whether a fly-in is still running.</summary>
    public bool IsFlying => _tweener1 != null || _tweener2 != null;

    public HeroData? GetHeroData() => Content as HeroData;

    public bool HasHeroData(HeroData? heroData) => heroData != null && GetHeroData() is { } held && held.InstId == heroData.InstId;

    public override Vector3 GetContentLocalPosition() => _heroIcon?.Transform.LocalPosition ?? Vector3.Zero;

    /// <summary>Puts the hero in; with a start position (local to the slot) its tile flies from there to the slot's origin.</summary>
    public virtual void AddHeroData(HeroData? heroData, PopupId popupId, Vector3? startPosition = null)
    {
        if (heroData == null)
        {
            Log.Error("HeroSlotBehaviour.AddHeroData received null heroData");
            return;
        }

        Content = heroData;
        _heroIcon ??= Pools?.Acquire<HeroIcon>(Container ?? Owner, changeParent: true);
        if (_heroIcon == null)
        {
            Log.Error("HeroSlotBehaviour.AddHeroData received null HeroIcon from pool");
            return;
        }

        if (PresentationContext?.GameContext == null)
        {
            Log.Error("HeroSlotBehaviour.AddHeroData has null Context or GameContext");
            return;
        }

        _heroIcon.SetHeroData(heroData, popupId, false, HeroSlotLocks.Of(GameContext, heroData.InstId), string.Empty, false);
        _heroIcon.SetSlotLocked(State == SlotState.Locked);
        _heroIcon.Type = HeroIconType.Squad;
        _heroIcon.Draggable = true;
        StopFlying();
        if (startPosition is { } start)
        {
            FlyIn(_heroIcon, start);
        }
        else
        {
            _heroIcon.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public override void Empty()
    {
        base.Empty();
        StopFlying();
        if (_heroIcon != null)
        {
            RemoveFlyCanvas(_heroIcon);
            Pools?.Return(_heroIcon, changeParent: true);
            _heroIcon = null;
        }
    }

    private void FlyIn(HeroIcon icon, Vector3 start)
    {
        icon.Transform.LocalPosition = start;
        var canvas = icon.Owner.GetComponent<Canvas>() ?? icon.Owner.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = FlyInSortingOrder;
        _tweener1 = icon.Transform.MoveLocalX(0, FlyInSeconds).SetEase(Ease.InExpo);
        _tweener2 = icon.Transform.MoveLocalY(0, FlyInSeconds).SetEase(Ease.InExpo).OnComplete(() =>
        {
            RemoveFlyCanvas(icon);
            _tweener1 = null;
            _tweener2 = null;
        });
    }

    private void StopFlying()
    {
        _tweener1?.Kill();
        _tweener2?.Kill();
        _tweener1 = null;
        _tweener2 = null;
    }

    private static void RemoveFlyCanvas(HeroIcon icon)
    {
        if (icon.Owner.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Destroy(now: true);
        }
    }
}
