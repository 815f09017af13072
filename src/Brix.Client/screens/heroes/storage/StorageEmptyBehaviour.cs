/*
 * Fills the empty-storage popup from the properties it is opened with. OnActivateStarted takes one
 * of two paths: a non-empty ProfessionId looks up the profession's row for its name and icon, and
 * otherwise ItemType picks a fixed sprite and text code. Each path ends by showing its own icon
 * and hiding the other, so a previous opening's choice does not linger.
 */
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>Tells the player that nothing of the wanted kind is in storage: no item of a type, or no weapon of a profession.</summary>
public sealed class StorageEmptyBehaviour : PopupBehaviour<StorageEmptyBehaviour.OpenProperties>
{
    public Label? TitleText { get; set; }

    public Label? Description1Text { get; set; }

    public Label? Description2Text { get; set; }

    public Label? Description3Text { get; set; }

    public Image? ProfessionIcon { get; set; }

    public Image? ItemIcon { get; set; }

    public SimpleAssetModel? Assets { get; set; }

    public override PopupId PopupId => Popup.StorageEmpty;

    protected override bool IsFromPrefab => true;

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Missing properties become a default object, whose empty ProfessionId leads to the item
        // path.
        var p = properties ?? new OpenProperties();
        if (string.IsNullOrEmpty(p.ProfessionId))
        {
            // ItemType.Gloves, for example, gives GlovesIcon and BLD101; a type outside the three
            // gives nulls, which skip the assignments below.
            var (sprite, code) = p.ItemType switch
            {
                ItemType.Armor => ("ArmorIcon", "BLD100"),
                ItemType.Gloves => ("GlovesIcon", "BLD101"),
                ItemType.Boots => ("BootsIcon", "BLD102"),
                _ => (null, null),
            };
            if (sprite != null && ItemIcon != null)
            {
                ItemIcon.Sprite = Assets?.GetSprite(sprite);
                Description2Text?.Text = Translate(code!) ?? code!;
            }

            ItemIcon?.Owner.SetActive(true);
            ProfessionIcon?.Owner.SetActive(false);
            return;
        }

        var row = DefinitionsModel?.ProfessionsDefModel.GetDefinition(p.ProfessionId);
        if (row != null)
        {
            // The profession's name is translated first and then inserted into ADS040; without a
            // translation the row's raw name is inserted.
            Description2Text?.Text = Translate("ADS040", Translate(row.name) ?? row.name) ?? string.Empty;
            ProfessionIcon?.Sprite = Assets?.GetSprite(row.icon_asset);
        }

        ProfessionIcon?.Owner.SetActive(true);
        ItemIcon?.Owner.SetActive(false);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public string ProfessionId { get; set; } = string.Empty;

        public ItemType ItemType { get; set; }
    }
}
