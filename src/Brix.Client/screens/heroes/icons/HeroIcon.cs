using System.Globalization;
using System.Numerics;
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Framework.Pools;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.Heroes;

/// <summary>
/// The small hero tile of every hero list, slot, reward row and header: level, portrait, element frame and badge,
/// profession badge and star row. Pooled and refilled per cell; it reports clicks and can be dragged into drop slots.
/// </summary>
public sealed partial class HeroIcon : ContentContainer, IRewardIcon, IPoolState
{
    /// <summary>The template every hero tile is copied from.</summary>
    public const string Template = "HeroIcon";
    public const string EmptyName = "EmptyHeroIcon";

    [NotCopied] private HeroData? _heroData;
    [NotCopied] private bool _slotLocked;
    [NotCopied] private bool _selected;
    [NotCopied] private string? _iconAsset;
    [NotCopied] private List<HeroLock>? _locks;
    [NotCopied] private Vector3 _defaultIconScale = Vector3.One;
    [NotCopied] private SceneObject? _starEffect;
    [NotCopied] private bool _spritesHooked;

    public Label? Level { get; set; }

    public SceneObject? LevelPanel { get; set; }

    public Image? Icon { get; set; }

    public Image? ElementImage { get; set; }

    public Image? NotificationIcon { get; set; }

    public Image? ProfessionIcon { get; set; }

    public Image? FrameImage { get; set; }

    public StarsBehaviour2? Stars { get; set; }

    public HeroIconType Type { get; set; }

    /// <summary>Everything drawn of the tile; hidden while a squad tile is dragged so its slot looks empty.</summary>
    public SceneObject? ContentRoot { get; set; }

    /// <summary>The template of the effect on heroes of five or more stars, and where it is created.</summary>
    public string? StarEffectTemplate { get; set; }

    public SceneObject? StarEffectContainer { get; set; }

    public GrayScaleBehaviour? GrayScaleBehaviour { get; set; }

    /// <summary>The sprites of portraits, frames and badges; copies share it with their template.</summary>
    public SimpleAssetModel? Assets { get; set; }

    /// <summary>Where the tile goes back; without pools it is destroyed.</summary>
    public Pools? Pools { get; set; }

    [NotCopied] private bool _draggable;

    public bool Draggable { get => _draggable; set => _draggable = value; }

    [field: NotCopied]
    public Action<HeroIcon, HeroData?>? OnClickedCallback { get; set; }

    [field: NotCopied]
    public PopupId ParentPopup { get; private set; }

    public HeroData? HeroData => _heroData;

    public IReadOnlyList<HeroLock> Locks => (IReadOnlyList<HeroLock>?)_locks ?? [];

    public bool IsSelected => _selected;

    public bool IsSlotLocked => _slotLocked;

    public SceneObject GameObject => Owner;

    /// <summary>Draws a hero, or an empty tile for none or a hero without a definition id.</summary>
    public void SetHeroData(HeroData? heroData, PopupId parentPopup, bool isEnemy, List<HeroLock>? locks, string customPrefix, bool showStarAnimation)
    {
        ParentPopup = parentPopup;
        Type = HeroIconType.Generic;
        Owner.SetActive(true);
        _locks = locks;
        _heroData = heroData;
        Content = heroData;
        Icon?.Transform.LocalScale = _defaultIconScale;
        HideNotification();
        if (IsEmpty())
        {
            DrawEmpty();
            ShowStarEffect(false);
            return;
        }

        DrawHero(heroData!, isEnemy, customPrefix);
        ShowStarEffect(showStarAnimation && heroData!.GetStars() >= 5);
    }

    /// <summary>Mirrors the portrait for a hero looking left, else restores its scale.</summary>
    public void SetLookDirection(bool isLookingLeft)
    {
        if (Icon != null)
        {
            Icon.Transform.LocalScale = isLookingLeft ? _defaultIconScale with { X = -_defaultIconScale.X } : _defaultIconScale;
        }
    }

    /// <summary>Shows the hero's elemental eyes (its enemy portrait when it has none) in place of the portrait.</summary>
    public void SetElementalEyes()
    {
        if (_heroData == null)
        {
            return;
        }

        RequestPortrait(_heroData.GetElementalEyesIcon());
    }

    public int GetHeroInstId() => _heroData?.InstId ?? 0;

    public override bool IsEmpty() => _heroData == null || string.IsNullOrEmpty(_heroData.DefId);

    public void SetSelected() => _selected = true;

    public void SetUnselected() => _selected = false;

    public void SetSlotLocked(bool value) => _slotLocked = value;

    /// <summary>Takes the locks when the tile has none, else appends them.</summary>
    public void AddLocks(List<HeroLock> locks)
    {
        if (_locks == null)
        {
            _locks = locks;
            return;
        }

        _locks.AddRange(locks);
    }

    /// <summary>Forgets the tile's locks (whatever is passed).</summary>
    public void RemoveLocks(List<HeroLock>? locks) => _locks = null;

    /// <summary>Draws the tile above its neighbours through a canvas of its own at that order.</summary>
    public void SetOrder(int order)
    {
        var root = ContentRoot ?? Owner;
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.Enabled = true;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }

    public void Show() => (ContentRoot ?? Owner).SetActive(true);

    public void Hide() => (ContentRoot ?? Owner).SetActive(false);

    /// <summary>Hides the portrait until the next hero is drawn, also when its sprite is still on its way.</summary>
    public void HidePortrait()
    {
        ClearImage(Icon);
        _iconAsset = null;
    }

    public void ShowNotification() => NotificationIcon?.Owner.SetActive(true);

    public void HideNotification() => NotificationIcon?.Owner.SetActive(false);

    public void HideLevelPanel() => LevelPanel?.SetActive(false);

    public void GreyScale(bool on) => GrayScaleBehaviour?.GreyScale(on);

    /// <summary>Gives the tile back to the pools, or destroys it when it came from none.</summary>
    public void ReturnToPool()
    {
        if (Pools != null)
        {
            Pools.Return(this, changeParent: true);
            return;
        }

        Owner.Destroy();
    }

    /// <summary>The tile's button: raises <see cref="OnClickedEvent"/>, then the callback; ignored during drags and scrolls.</summary>
    public void OnClicked()
    {
        if (IsInvalid || IsDragging || IsParentDragging())
        {
            return;
        }

        EventAggregator?.Trigger(new OnClickedEvent { HeroIcon = this, HeroData = _heroData });
        OnClickedCallback?.Invoke(this, _heroData);
    }

    public void OnAcquiredPooler()
    {
    }

    public override void OnReturnedPooler()
    {
        base.OnReturnedPooler();
        OnClickedCallback = null;
        if ((ContentRoot ?? Owner).GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = false;
        }

        _slotLocked = false;
        CanvasCamera = null;
        Draggable = false;
        GreyScale(false);
    }

    protected override void Init()
    {
        base.Init();
        _defaultIconScale = Icon?.Transform.LocalScale ?? Vector3.One;
        SetUnselected();

        // Listeners given to a template are shared by its copies, so each tile binds its own button.
        Owner.GetComponent<Button>()?.OnClick.AddListener(OnClicked);
    }

    private void DrawEmpty()
    {
        Level?.Text = string.Empty;
        ClearImage(Icon);
        ClearImage(ElementImage);
        // A cleared image draws as a blank square, so the empty tile hides its badges and level pill too.
        ClearImage(ProfessionIcon);
        LevelPanel?.SetActive(false);
        FrameImage?.Owner.SetActive(false);
        Stars?.ShowStars(0);
        Stars?.Hide();
        _iconAsset = null;
        Owner.Name = EmptyName;
    }

    private void DrawHero(HeroData hero, bool isEnemy, string customPrefix)
    {
        LevelPanel?.SetActive(true);
        WriteLevel(hero);
        RequestPortrait(isEnemy ? hero.GetEnemyIcon() : hero.GetIcon());
        if (DefinitionsModel?.ElementDefModel.GetDefinition(hero.ElementString, true) is { } element)
        {
            ShowSprite(FrameImage, element.frame);
            ShowSprite(ElementImage, element.background);
        }

        if (DefinitionsModel?.ProfessionsDefModel.GetDefinition(hero.GetProfessionId(), true) is { } profession)
        {
            ShowSprite(ProfessionIcon, profession.icon_asset);
        }

        var prefix = string.IsNullOrEmpty(customPrefix) ? Owner.Parent?.Name ?? string.Empty : customPrefix;
        Owner.Name = prefix + "_" + hero.DefId;
        Stars?.ShowStars(hero.GetStars());
    }

    private void WriteLevel(HeroData hero) =>
        Level?.Text = (Translate("ADS036") ?? string.Empty) + hero.GetLevel().ToString(CultureInfo.InvariantCulture);

    private void RequestPortrait(string spriteId)
    {
        ClearImage(Icon);
        _iconAsset = spriteId;
        HookSprites();
        Assets?.GetSpriteAsync(spriteId);
    }

    private void ShowSprite(Image? image, string spriteId)
    {
        if (image == null)
        {
            return;
        }

        image.Sprite = Assets?.GetSprite(spriteId);
        image.Owner.SetActive(true);
    }

    private static void ClearImage(Image? image)
    {
        if (image == null)
        {
            return;
        }

        image.Sprite = null;
        image.Owner.SetActive(false);
    }

    private void ShowStarEffect(bool show)
    {
        if (!show)
        {
            _starEffect?.SetActive(false);
            return;
        }

        if (_starEffect == null && StarEffectTemplate != null && StarEffectContainer != null)
        {
            _starEffect = Host.Templates.Instantiate(StarEffectTemplate, StarEffectContainer);
            _starEffect?.Transform.LocalPosition = Vector3.Zero;
        }

        _starEffect?.SetActive(true);
    }

    private void OnSpriteReady(string id, Sprite? sprite)
    {
        if (IsInvalid || IsEmpty() || Icon == null || Icon.Sprite != null || sprite == null || id != _iconAsset)
        {
            return;
        }

        Icon.Sprite = sprite;
        Icon.Owner.SetActive(true);
    }
}
