/*
 * Fills one legend row whose left half holds a buff and right half a debuff. Build lays out both
 * halves once and keeps the art library; Draw then writes a definition row into them through Half,
 * which treats the two sides alike. Build must run before Draw, since Draw relies on the objects
 * and library it stores.
 */
using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>One legend row: a buff on the left and a debuff on the right, each icon and name; an empty side stays blank.</summary>
public sealed class BuffAndDebuffBehaviour : Component
{
    public SceneObject BuffIconContainer { get; private set; } = null!;

    public SceneObject DebuffIconContainer { get; private set; } = null!;

    public Image IconImageBuff { get; private set; } = null!;

    public Image IconImageDeBuff { get; private set; } = null!;

    public Label BuffNameText { get; private set; } = null!;

    public Label DeBuffNameText { get; private set; } = null!;

    private ArtLibrary _art = null!;

    /// <summary>
    /// Positions are fixed for a row 720 wide: the buff name ends at 66 + 290 = 356, before the
    /// debuff icon at 370, and the debuff name ends at 716.
    /// </summary>
    public void Build(ArtLibrary art)
    {
        _art = art;
        var plain = new Brix.Engine.Rendering.Material("Plain");
        BuffIconContainer = FightUi.At("Buff Icon", Owner, 10, 4, 44, 44);
        IconImageBuff = FightUi.Picture(BuffIconContainer, null, Rgba.White);
        BuffNameText = FightUi.Text(FightUi.At("Buff Name", Owner, 66, 0, 290, CampaignHelpBehaviour.RowHeight), "", 30, CampaignStatRows.Ink, TextAlignment.MiddleLeft, plain);
        DebuffIconContainer = FightUi.At("Debuff Icon", Owner, 370, 4, 44, 44);
        IconImageDeBuff = FightUi.Picture(DebuffIconContainer, null, Rgba.White);
        DeBuffNameText = FightUi.Text(FightUi.At("Debuff Name", Owner, 426, 0, 290, CampaignHelpBehaviour.RowHeight), "", 30, CampaignStatRows.Ink, TextAlignment.MiddleLeft, plain);
    }

    public void Draw(CampaignHelpDefData row, Func<string, string> translate)
    {
        Half(row.buff_name, row.icon_buff, BuffIconContainer, IconImageBuff, BuffNameText, translate);
        Half(row.debuff_name, row.icon_debuff, DebuffIconContainer, IconImageDeBuff, DeBuffNameText, translate);
    }

    /// <summary>
    /// A null or empty name switches the icon container off and blanks the label without calling
    /// translate. The sprite is looked up only for a filled side.
    /// </summary>
    private void Half(string name, string icon, SceneObject container, Image image, Label label, Func<string, string> translate)
    {
        var empty = string.IsNullOrEmpty(name);
        container.SetActive(!empty);
        label.Text = empty ? string.Empty : translate(name);
        if (!empty)
        {
            image.Sprite = _art.Sprite("icons/buffs", icon);
        }
    }
}
