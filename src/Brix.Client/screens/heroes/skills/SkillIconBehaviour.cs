/*
 * Shows one skill's picture, name and lock, and opens the tooltip popup on a click. SetData stores
 * what the click handler needs later and asks the asset model for the picture, which OnSpriteReady
 * puts in place when it is reported. At most one asset model is subscribed to at a time, held in
 * _waitingOn; a new SetData, the arrival of the sprite or destruction ends that subscription.
 */
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>A skill's picture with a lock while the skill is not yet available; a tap opens the skill's tooltip.</summary>
public class SkillIconBehaviour : Behaviour
{
    [NotCopied] private SkillDefData? _skillDefData;
    [NotCopied] private bool _isWeaponSkill;
    [NotCopied] private float _parentCameraDepth;
    /// <summary>
    /// The asset model whose ready event this icon is subscribed to, or null when it waits for
    /// nothing.
    /// </summary>
    [NotCopied] private SimpleAssetModel? _waitingOn;

    public Image? IconImage { get; set; }

    public Image? LockImage { get; set; }

    public Brix.Engine.Ui.Label? NameText { get; set; }

    [field: NotCopied]
    public bool Locked { get; set; }

    public SkillDefData? Skill => _skillDefData;

    public void SetData(SkillDefData? skill, bool isWeaponSkill, bool locked, SimpleAssetModel? assets, float parentCameraDepth)
    {
        Owner.SetActive(true);
        _skillDefData = skill;
        _parentCameraDepth = parentCameraDepth;
        Locked = locked;
        _isWeaponSkill = isWeaponSkill;
        NameText?.Text = string.Empty;
        // Ends the wait for the previous skill first. Otherwise a reused icon would stay
        // subscribed to the old model, or be subscribed twice to the same one.
        StopWaiting();
        if (skill is { id.Length: > 0 } && IconImage != null)
        {
            IconImage.Owner.SetActive(true);
            // Clears the old picture so that a reused icon does not show the previous skill while
            // the new sprite loads.
            IconImage.Sprite = null;
            if (assets != null)
            {
                // Taken at once when cached; otherwise it arrives with the asset model's ready notice.
                _waitingOn = assets;
                // Subscribed before the request, so a sprite reported during the GetSpriteAsync
                // call is not missed.
                assets.OnSpriteReadyEvent += OnSpriteReady;
                assets.GetSpriteAsync(skill.icon);
            }

            NameText?.Text = TranslateName(skill.name);
        }
        else
        {
            IconImage?.Owner.SetActive(false);
        }

        LockImage?.Owner.SetActive(Locked);
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void OnSkillIconClicked()
    {
        // A skill without a code opens no tooltip, even if its picture is shown, because SetData
        // checks the id instead.
        if (_skillDefData is not { code.Length: > 0 } skill)
        {
            return;
        }

        // Zero means no override and is passed on as it is; any other depth goes up by one, so 5
        // becomes 6.
        var depth = _parentCameraDepth == 0 ? 0 : _parentCameraDepth + 1;
        PresentationContext?.PopupModel.OpenPopup(Popup.WeaponSkillTooltip, new SkillTooltipBehaviour.OpenProperties
        {
            FromPrefab = true,
            SkillDefinition = skill,
            IsWeaponSkill = _isWeaponSkill,
            Locked = Locked,
            OverrideCameraDepth = depth,
        });
    }

    protected override void Init()
    {
        base.Init();
        Owner.GetComponent<Button>()?.OnClick.AddListener(OnSkillIconClicked);
    }

    protected override void OnDestroyHook()
    {
        StopWaiting();
        base.OnDestroyHook();
    }

    private void OnSpriteReady(string id, Sprite? sprite)
    {
        // The event also reports sprites other icons asked for, so only the id of the current
        // skill's icon is accepted. Other ids leave the subscription in place.
        if (IsInvalid || _skillDefData == null || id != _skillDefData.icon || IconImage == null)
        {
            return;
        }

        IconImage.Sprite = sprite;
        StopWaiting();
    }

    private void StopWaiting()
    {
        if (_waitingOn != null)
        {
            _waitingOn.OnSpriteReadyEvent -= OnSpriteReady;
            _waitingOn = null;
        }
    }
}
