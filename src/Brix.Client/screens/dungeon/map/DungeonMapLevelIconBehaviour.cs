/*
 * Draws one stage from its definition and the state the dungeon model reports for it. SetData
 * stores the definition and runs FullRefresh, which resets the parts, sets them for element, state
 * and kind of stage, and ends in RefreshAnimation. RefreshAfterFightEnded compares the model's
 * state with the stored one and takes the full path only when they differ. Icons are reused for
 * other stages, so a refresh has to undo whatever the previous stage left visible.
 */
using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// One stage on the dungeon map: its element plate, number or bonus label, ring on the frontier stage, lock on
/// the locked ones and tick on cleared bonus stages, with the animation that marks bonus, boss and current stages.
/// </summary>
public sealed class DungeonMapLevelIconBehaviour : Behaviour, IDungeonMapLevelIcon
{
    public const string TriggerReset = "Reset";
    public const string TriggerBonus = "Bonus";
    public const string TriggerBoss = "Boss";
    public const string TriggerCurrent = "Current";

    [NotCopied] private IDungeonDefData? _data;
    /// <summary>
    /// The state as of the last full refresh; the visuals and the animation follow this value, not
    /// the model's live one.
    /// </summary>
    [NotCopied] private DungeonStageState _currentDungeonStageState;

    public Image? Outline { get; set; }

    public Image? Icon { get; set; }

    public Image? IconHeroic { get; set; }

    public Image? IconLocked { get; set; }

    public Image? EyeLeft { get; set; }

    public Image? EyeRight { get; set; }

    public SceneObject? Check { get; set; }

    public SceneObject? Lock { get; set; }

    public Label? Text { get; set; }

    /// <summary>The plate behind <see cref="Text"/>, shown with it.</summary>
    public SceneObject? TextPlate { get; set; }

    public SceneObject? Bonus { get; set; }

    public SceneObject? Boss { get; set; }

    public Image? Current { get; set; }

    public float BossScale { get; set; } = 1.25f;

    public float NormalScale { get; set; } = 1f;

    public float BeatenScale { get; set; } = 0.85f;

    public SceneObject? BonusFire { get; set; }

    public SceneObject? BonusWater { get; set; }

    public SceneObject? BonusMetal { get; set; }

    public SceneObject? BonusSun { get; set; }

    public SceneObject? BonusMoon { get; set; }

    /// <summary>Outline colour and the normal, heroic and boss-eye sprites by element; shared by every copy, never written.</summary>
    public IReadOnlyDictionary<ElementType, ElementLook> Looks { get; set; } = new Dictionary<ElementType, ElementLook>();

    /// <summary>The trigger the animation last played; none while it is stopped.</summary>
    public string? AnimationTrigger { get; private set; }

    public bool AnimatorEnabled { get; private set; }

    public DungeonStageState StageState => _currentDungeonStageState;

    /// <summary>
    /// Asks the model afresh instead of using the stored state, so it can differ from what is drawn
    /// until the next refresh; without a model it is false.
    /// </summary>
    public bool CanPlay => Model?.GetDungeonStageState(_data) is { } state && state != DungeonStageState.Locked;

    public ICommonDungeonDefData? Data => _data;

    SceneObject IDungeonMapLevelIcon.Transform => Owner;

    public SceneObject SceneObject => Owner;

    private IDungeonModel? Model => (GameContext as GameContext)?.DungeonModelReadOnly;

    public void SetData(ICommonDungeonDefData? dungeonDefData)
    {
        // Data that is null or does not implement IDungeonDefData ends as null here, and
        // FullRefresh then returns early, leaving the visuals as they were.
        _data = dungeonDefData as IDungeonDefData;
        FullRefresh();
    }

    public void RefreshAfterFightEnded()
    {
        if (_data == null)
        {
            return;
        }

        // With an unchanged state the drawn parts still hold, so only the animation is set again.
        // A missing model never equals the stored state and goes to FullRefresh, which returns
        // early.
        if (Model?.GetDungeonStageState(_data) == _currentDungeonStageState)
        {
            RefreshAnimation();
        }
        else
        {
            FullRefresh();
        }
    }

    private void FullRefresh()
    {
        if (_data == null || Model is not { } model)
        {
            return;
        }

        _currentDungeonStageState = model.GetDungeonStageState(_data);
        // Switch off all five element roots first, since the icon may last have shown a stage of
        // another element.
        foreach (var root in new[] { BonusFire, BonusWater, BonusMetal, BonusSun, BonusMoon })
        {
            root?.SetActive(false);
        }

        var element = ElementRoot(_data.Element);
        // An element needs both an entry in Looks and its own root object; lacking either throws,
        // so a setup gap surfaces here and not as a half-drawn icon.
        if (!Looks.TryGetValue(_data.Element, out var chosen) || element == null)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Dungeon icon unknown element {0} for id {1}", _data.Element, _data.EnemyDefData.def_id));
        }

        element.SetActive(true);
        Colour(Outline, chosen.OutlineColor);
        Colour(Current, chosen.OutlineColor);
        Outline?.Owner.SetActive(false);
        Check?.SetActive(false);
        ShowText(false);
        var locked = _currentDungeonStageState == DungeonStageState.Locked;
        // At most one of the three plates is shown: the locked one for both kinds of dungeon,
        // otherwise the heroic or the normal one.
        Icon?.Owner.SetActive(!_data.IsHeroic && !locked);
        IconHeroic?.Owner.SetActive(_data.IsHeroic && !locked);
        IconLocked?.Owner.SetActive(locked);
        Lock?.SetActive(locked);
        Outline?.Owner.SetActive(!_data.Bonus && _currentDungeonStageState == DungeonStageState.Current);
        var boss = !_data.Bonus && _data is DungeonDefData { StageType: DungeonStageType.boss };
        // The order of the tests matters: a bonus stage keeps NormalScale even when beaten, and a
        // boss keeps BossScale. With the defaults a beaten boss stays at 1.25, while a beaten
        // ordinary stage shrinks to 0.85.
        var scale = _data.Bonus ? NormalScale : boss ? BossScale : _currentDungeonStageState == DungeonStageState.Beaten ? BeatenScale : NormalScale;
        if (Owner.Parent is { } placeholder)
        {
            // The scale goes on the placeholder, not the icon, so anything else under that
            // placeholder is scaled with it.
            placeholder.Transform.LocalScale = new Vector3(scale, scale, scale);
        }

        EyeLeft?.Owner.SetActive(boss && !locked);
        EyeRight?.Owner.SetActive(boss && !locked);
        // A locked stage shows no number, label or tick; those were hidden above and stay so.
        if (!locked)
        {
            if (_data.Bonus)
            {
                // A bonus stage shows its label while current and the tick once beaten, never its
                // order number.
                if (_currentDungeonStageState == DungeonStageState.Current)
                {
                    ShowText(true);
                    Text.PutText(Translate("BLD160") ?? "Bonus");
                }
                else if (_currentDungeonStageState == DungeonStageState.Beaten)
                {
                    Check?.SetActive(true);
                }
            }
            else
            {
                if (boss)
                {
                    Sprite(EyeLeft, chosen.BossEye);
                    Sprite(EyeRight, chosen.BossEye);
                }

                ShowText(true);
                Text.PutText(_data.Order.ToString(CultureInfo.InvariantCulture));
            }

            // Both sprites are set whatever the dungeon kind, as only the matching plate was
            // activated above.
            Sprite(Icon, chosen.Normal);
            Sprite(IconHeroic, chosen.Heroic);
        }

        RefreshAnimation();
    }

    private void RefreshAnimation()
    {
        string? trigger = null;
        if (_data != null && _currentDungeonStageState != DungeonStageState.Locked)
        {
            // The first match wins: a boss that is also the current stage plays Boss, not Current,
            // though its outline ring still shows. A bonus stage keeps its trigger after it is
            // beaten; a beaten ordinary stage gets none.
            trigger = _data.Bonus ? TriggerBonus
                : _data is DungeonDefData { StageType: DungeonStageType.boss } ? TriggerBoss
                : _currentDungeonStageState == DungeonStageState.Current ? TriggerCurrent
                : null;
        }

        // Each marker is set on every call, so at most one is active and a null trigger hides all
        // three.
        Bonus?.SetActive(trigger == TriggerBonus);
        Boss?.SetActive(trigger == TriggerBoss);
        Current?.Owner.SetActive(trigger == TriggerCurrent);
        AnimatorEnabled = trigger != null;
        AnimationTrigger = trigger;
    }

    private void ShowText(bool shown)
    {
        Text?.Owner.SetActive(shown);
        TextPlate?.SetActive(shown);
    }

    private SceneObject? ElementRoot(ElementType element) => element switch
    {
        ElementType.Water => BonusWater,
        ElementType.Fire => BonusFire,
        ElementType.Metal => BonusMetal,
        ElementType.Sun => BonusSun,
        ElementType.Moon => BonusMoon,
        _ => null,
    };

    private static void Colour(Image? image, Rgba colour)
    {
        if (image != null)
        {
            image.Colour = colour;
        }
    }

    private static void Sprite(Image? image, Sprite? sprite)
    {
        // A look without a sprite leaves the image with the one it already has.
        if (image != null && sprite != null)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>How one element draws a stage icon.</summary>
    public sealed record ElementLook(Rgba OutlineColor, Sprite? Normal, Sprite? Heroic, Sprite? BossEye);
}
