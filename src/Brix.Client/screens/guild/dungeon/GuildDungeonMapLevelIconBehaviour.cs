using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// One boss level of the guild dungeon map: its level, a check once beaten, a lock ahead, an outline and a glow on
/// the current one. Odd and even levels wear two boss looks; a beaten boss is drawn smaller and damaged.
/// </summary>
public sealed class GuildDungeonMapLevelIconBehaviour : Behaviour, IDungeonMapLevelIcon
{
    public const string TriggerReset = "Reset";
    public const string TriggerCurrent = "Current";
    public static readonly Rgba DamagedTint = new(0.55f, 0.5f, 0.5f, 1f);

    [NotCopied] private ICommonDungeonDefData? _data;
    [NotCopied] private DungeonStageState _currentDungeonStageState;

    public Image? Outline { get; set; }

    public Image? Icon { get; set; }

    public SceneObject? TextBgSprite { get; set; }

    public SceneObject? Check { get; set; }

    public SceneObject? Lock { get; set; }

    public Label? Text { get; set; }

    /// <summary>The glow the current boss pulses with; the map's animation for it.</summary>
    public SceneObject? Current { get; set; }

    public float NormalScale { get; set; } = 1f;

    public float BeatenScale { get; set; } = 0.8f;

    public Sprite? LevelIcon { get; set; }

    public Sprite? LevelIconDamaged { get; set; }

    public Sprite? OutlineIcon { get; set; }

    public Sprite? LevelBIcon { get; set; }

    public Sprite? LevelBIconDamaged { get; set; }

    public Sprite? OutlineBIcon { get; set; }

    public DungeonStageState State => _currentDungeonStageState;

    /// <summary>The trigger the icon's animation last took: "Current" for the current boss, none while it is still.</summary>
    public string? AnimationTrigger { get; private set; }

    public bool CanPlay => _currentDungeonStageState == DungeonStageState.Current && _data != null;

    public ICommonDungeonDefData? Data => _data;

    /// <summary>The row as a guild boss; none for a bonus stage.</summary>
    public GuildDungeonDefData? Boss => _data as GuildDungeonDefData;

    SceneObject IDungeonMapLevelIcon.Transform => Owner;

    public SceneObject SceneObject => Owner;

    /// <summary>Lower than the guild's boss is beaten, equal is current, higher is locked.</summary>
    public static DungeonStageState StateOf(ICommonDungeonDefData row, int currentBossDefId)
    {
        ArgumentNullException.ThrowIfNull(row);
        var id = row.EnemyDefData.def_id;
        return id < currentBossDefId ? DungeonStageState.Beaten : id == currentBossDefId ? DungeonStageState.Current : DungeonStageState.Locked;
    }

    public void SetData(ICommonDungeonDefData? dungeonDefData)
    {
        _data = dungeonDefData;
        Refresh();
    }

    public void RefreshAfterFightEnded()
    {
        if (_data == null)
        {
            return;
        }

        if (StateOf(_data, CurrentBoss()) == _currentDungeonStageState)
        {
            RefreshAnimation();
        }
        else
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (_data == null)
        {
            return;
        }

        _currentDungeonStageState = StateOf(_data, CurrentBoss());
        var even = _data.Order % 2 == 0;
        var (plain, damaged, outline) = even ? (LevelBIcon, LevelBIconDamaged, OutlineBIcon) : (LevelIcon, LevelIconDamaged, OutlineIcon);
        if (Outline != null)
        {
            Outline.Colour = Rgba.White;
        }

        Outline?.Owner.SetActive(_currentDungeonStageState == DungeonStageState.Current);
        Lock?.SetActive(_currentDungeonStageState == DungeonStageState.Locked);
        Check?.SetActive(_currentDungeonStageState == DungeonStageState.Beaten);
        var beaten = _currentDungeonStageState == DungeonStageState.Beaten;
        var scale = beaten ? BeatenScale : NormalScale;
        if (Owner.Parent is { } slot)
        {
            slot.Transform.LocalScale = new Vector3(scale, scale, 1);
        }

        Text.Put(Translate("GLD144", _data.Order));
        Text?.Owner.SetActive(true);
        TextBgSprite?.SetActive(true);
        if (Icon != null)
        {
            Icon.Sprite = beaten ? damaged ?? plain : plain;
            Icon.Colour = beaten ? DamagedTint : _currentDungeonStageState == DungeonStageState.Locked ? new Rgba(0.7f, 0.7f, 0.75f, 1f) : Rgba.White;
        }

        if (Outline != null && outline != null)
        {
            Outline.Sprite = outline;
        }

        RefreshAnimation();
    }

    private void RefreshAnimation()
    {
        AnimationTrigger = _currentDungeonStageState == DungeonStageState.Current ? TriggerCurrent : null;
        Current?.SetActive(AnimationTrigger != null);
    }

    private int CurrentBoss() => GuildOnline.Of(this)?.MyGuildModel.GetCurrentDungeonBossDefId() ?? 0;
}
