/*
 * Switches child objects on and off to show a single requirement, and keeps no copy of it, so
 * IsShown and IsChecked read the scene objects themselves. The caller runs Reset, then
 * SetProfession, SetStars or SetElement, and then SetCheck for the mark.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>One requirement of a guild quest: a profession, a least number of stars or an element, with its check mark.</summary>
public sealed class GuildQuestRequirementSlot : Behaviour
{
    public SceneObject? Badge { get; set; }

    public Image? ProfessionIcon { get; set; }

    public Image? ElementIcon { get; set; }

    public SceneObject? StarsIcon { get; set; }

    public SceneObject? StarsIcon2 { get; set; }

    public Label? StarsAmount { get; set; }

    public SceneObject? CheckIcon { get; set; }

    /// <summary>
    /// Without a CheckIcon this stays false, even after SetCheck(true).
    /// </summary>
    public bool IsChecked => CheckIcon?.ActiveSelf == true;

    public bool IsShown => (Badge ?? Owner).ActiveSelf;

    /// <summary>
    /// Needed before a slot changes its kind: the setters switch on their own parts but do not hide
    /// those of another kind, so stars followed by an element would show both.
    /// </summary>
    public void Reset()
    {
        (Badge ?? Owner).SetActive(false);
        ProfessionIcon?.Owner.SetActive(false);
        ElementIcon?.Owner.SetActive(false);
        StarsIcon?.SetActive(false);
        StarsIcon2?.SetActive(false);
        StarsAmount?.Owner.SetActive(false);
        SetCheck(false);
    }

    public void SetProfession(Sprite? sprite)
    {
        ProfessionIcon?.Sprite = sprite;
        ProfessionIcon?.Owner.SetActive(true);
        (Badge ?? Owner).SetActive(true);
    }

    /// <summary>Six stars and more have the second star icon.</summary>
    public void SetStars(int stars)
    {
        // The invariant culture keeps the number free of local formatting: 5 gives "5+".
        StarsAmount.Put(stars.ToString(CultureInfo.InvariantCulture) + "+");
        StarsIcon?.SetActive(stars < 6);
        StarsIcon2?.SetActive(stars >= 6);
        StarsAmount?.Owner.SetActive(true);
        (Badge ?? Owner).SetActive(true);
    }

    public void SetElement(Sprite? sprite)
    {
        ElementIcon?.Sprite = sprite;
        ElementIcon?.Owner.SetActive(true);
        (Badge ?? Owner).SetActive(true);
    }

    public void SetCheck(bool on) => CheckIcon?.SetActive(on);
}
