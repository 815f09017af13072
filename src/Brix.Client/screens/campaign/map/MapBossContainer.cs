using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>
/// The animated figure of a map stage's enemy, standing beside its marker and facing left, with the weapons the row
/// names. Figures come from the fights' shared pools while the marker is on screen and go back as soon as it leaves.
/// </summary>
public sealed class MapBossContainer : Component
{
    /// <summary>Sorting above the map's canvas, so the figure draws over the road.</summary>
    public const int Layer = 1;

    [NotCopied] private RigView? _unitAnimator;
    [NotCopied] private MapFigurePool? _pool;
    [NotCopied] private int _sorting;

    public string UnitAnimationId { get; private set; } = "";

    public string Weapon { get; private set; } = "";

    public string WeaponBack { get; private set; } = "";

    public float Scale { get; private set; }

    public float OffsetY { get; private set; }

    public RigView? Figure => _unitAnimator;

    /// <summary>The last animation a tap asked of the figure.</summary>
    public string LastPlayed { get; private set; } = "";

    public void Bind(MapFigurePool pool, int canvasSorting)
    {
        _pool = pool;
        _sorting = canvasSorting + Layer;
    }

    /// <summary>Stores the figure of the next show; the rig id comes from the hero row's animation.</summary>
    public void SetData(string animationId, string weapon, string weaponBack, float scale, float offsetY)
    {
        UnitAnimationId = animationId;
        Weapon = weapon;
        WeaponBack = weaponBack;
        Scale = scale;
        OffsetY = offsetY;
    }

    public void ShowUnitAnimator()
    {
        if (string.IsNullOrEmpty(UnitAnimationId) || _unitAnimator != null || _pool == null)
        {
            return;
        }

        var rig = _pool.Acquire(UnitAnimationId, Owner, _sorting);
        if (rig == null)
        {
            return;
        }

        _unitAnimator = rig;
        rig.Transform.LocalRotation = 0;
        rig.Transform.LocalScale = new Vector3(-Scale, Scale, Scale);
        rig.SetType(nameof(UnitAnimatorType.MindControlled));
        _pool.Equip(rig, Weapon, WeaponBack);

        rig.Transform.LocalPosition = new Vector3(0, OffsetY, 0);
    }

    /// <summary>The figure goes back to the pool; the next show waits for fresh data.</summary>
    public void HideUnitAnimator()
    {
        if (_unitAnimator == null)
        {
            return;
        }

        _pool?.Return(_unitAnimator);
        _unitAnimator = null;
        UnitAnimationId = "";
    }

    /// <summary>A tap on the figure: it swings at nothing.</summary>
    public void OnClicked()
    {
        if (_unitAnimator != null)
        {
            PlayRandomAnimation();
        }
    }

    public void PlayRandomAnimation()
    {
        _unitAnimator?.Trigger("basicAttack");
        LastPlayed = "basicAttack";
    }

    protected override void OnDestroyed() => HideUnitAnimator();
}
