using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Squads;

/// <summary>One enemy place: the hero's tile, a boss mark, and at the leader's place its leader skill in an aura frame.</summary>
public sealed class EnemySquadSlot : Behaviour
{
    [NotCopied] private HeroData? _heroData;

    public Image? AuraFrameImage { get; set; }

    public Image? BossIconImage { get; set; }

    public HeroIcon? HeroIcon { get; set; }

    public SkillIconBehaviour? LeaderAuraSkill { get; set; }

    /// <summary>Hit-point and energy bars; hidden while the place is reset, since no enemy squad screen knows the values.</summary>
    public HeroSlidersBehaviour? HeroSliders { get; set; }

    public SimpleAssetModel? Assets { get; set; }

    public HeroData? HeroData => _heroData;

    public void ResetData()
    {
        _heroData = null;
        AuraFrameImage?.Owner.SetActive(false);
        BossIconImage?.Owner.SetActive(false);
        if (LeaderAuraSkill != null)
        {
            LeaderAuraSkill.SetData(null, false, false, null, 0);
            LeaderAuraSkill.Hide();
        }

        HeroIcon?.SetHeroData(null, Popup.None, true, null, string.Empty, false);
        HeroIcon?.HideLevelPanel();
        HeroSliders?.Hide();
    }

    public void SetData(HeroData hero, bool mindControlled, PopupId? parentPopup = null)
    {
        _heroData = hero;
        HeroIcon?.SetHeroData(hero, parentPopup ?? Popup.None, mindControlled, null, string.Empty, false);
        if (hero.IsBoss)
        {
            BossIconImage?.Owner.SetActive(true);
        }
    }

    public void SetLeaderSkill()
    {
        if (_heroData is not { LeaderSkills.Count: > 0 } hero)
        {
            return;
        }

        var skill = hero.LeaderSkills[0];
        AuraFrameImage?.Owner.SetActive(true);
        LeaderAuraSkill?.SetData(skill, false, hero.GetLevel() < skill.level_required, Assets, 0);
        LeaderAuraSkill?.Show();
    }
}
