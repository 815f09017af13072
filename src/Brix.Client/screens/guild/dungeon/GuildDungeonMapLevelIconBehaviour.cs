using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>One boss level of the guild dungeon map: its level, a check once beaten, a lock ahead, an outline on the current one.</summary>
public sealed class GuildDungeonMapLevelIconBehaviour : Behaviour
{
    public const float NormalScale = 1f;
    public const float BeatenScale = 0.85f;

    public Label? Text { get; set; }

    public SceneObject? Check { get; set; }

    public SceneObject? Lock { get; set; }

    public SceneObject? Outline { get; set; }

    public Image? Icon { get; set; }

    public GuildDungeonDefData? Data { get; private set; }

    public DungeonStageState State { get; private set; }

    public bool CanPlay => State == DungeonStageState.Current;

    /// <summary>Raised when the icon is touched.</summary>
    public Action<GuildDungeonMapLevelIconBehaviour>? Clicked { get; set; }

    /// <summary>Lower than the guild's boss is beaten, equal is current, higher is locked.</summary>
    public static DungeonStageState StateOf(GuildDungeonDefData row, int currentBossDefId) =>
        row.def_id < currentBossDefId ? DungeonStageState.Beaten : row.def_id == currentBossDefId ? DungeonStageState.Current : DungeonStageState.Locked;

    public void SetData(GuildDungeonDefData row, int currentBossDefId)
    {
        Data = row ?? throw new ArgumentNullException(nameof(row));
        State = StateOf(row, currentBossDefId);
        Lock?.SetActive(State == DungeonStageState.Locked);
        Outline?.SetActive(State == DungeonStageState.Current);
        Check?.SetActive(State == DungeonStageState.Beaten);
        var scale = State == DungeonStageState.Beaten ? BeatenScale : NormalScale;
        Owner.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        if (Icon != null)
        {
            // Even levels take the second look.
            Icon.Colour = row.order % 2 == 0 ? new Brix.Engine.Mathematics.Rgba(0.85f, 0.8f, 1f) : Brix.Engine.Mathematics.Rgba.White;
            Icon.Alpha = State == DungeonStageState.Beaten ? 0.6f : 1f;
        }

        Text.Put(Translate("GLD144", row.order));
    }

    public void OnClicked() => Clicked?.Invoke(this);
}
