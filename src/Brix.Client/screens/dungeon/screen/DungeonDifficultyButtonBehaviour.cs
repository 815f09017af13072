using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>Switches the dungeon screen between its normal and heroic variant; the heroic one stays locked until earned.</summary>
public sealed class DungeonDifficultyButtonBehaviour : TextButtonElement
{
    [NotCopied] private float _baseOffsetY;
    [NotCopied] private bool _baseTaken;
    [NotCopied] private RectTransform? _sunk;
    [NotCopied] private DungeonTimeDefData? _dungeonTimeDefDataNormal;
    [NotCopied] private DungeonTimeDefData? _dungeonTimeDefDataHeroic;

    /// <summary>The difficulty this button selects.</summary>
    public bool Heroic { get; set; }

    public Image? ElementIcon { get; set; }

    public Image? BgBorder { get; set; }

    public Image? IconBorder { get; set; }

    /// <summary>How far the button sinks while its difficulty is not the active one.</summary>
    public float InactiveOffsetY { get; set; } = 18;

    public SceneObject? LockObject { get; set; }

    /// <summary>
    /// What sinks: the button's content, since the row that holds the button places the button itself on every
    /// layout pass and would undo the offset.
    /// </summary>
    public SceneObject? Body { get; set; }

    /// <summary>Per dungeon type: the plain and heroic sprites and the font colour.</summary>
    public IReadOnlyDictionary<DungeonType, (Sprite? Plain, Sprite? Heroic, Rgba FontColor)> Looks { get; set; } = new Dictionary<DungeonType, (Sprite?, Sprite?, Rgba)>();

    public bool IsActiveDifficulty => Model?.IsHeroicActive == Heroic;

    private IDungeonModel? Model => (GameContext as GameContext)?.DungeonModelReadOnly;

    public void SetData()
    {
        if (Model is not { } model || DefinitionsModel is not { } definitions)
        {
            return;
        }

        _dungeonTimeDefDataNormal = definitions.DungeonTimesDefModel.GetDefinition(model.GetActiveDefId(false), false, true);
        _dungeonTimeDefDataHeroic = definitions.DungeonTimesDefModel.GetDefinition(model.GetActiveDefId(true), false, true);
        Refresh();
    }

    public void Refresh()
    {
        if (Model is not { } model || _dungeonTimeDefDataNormal is not { } normal)
        {
            return;
        }

        if (!Looks.TryGetValue(normal.DungeonType, out var look))
        {
            throw new ArgumentOutOfRangeException(nameof(normal), "Unknown dungeon type " + normal.DungeonType);
        }

        if (ElementIcon != null)
        {
            ElementIcon.Sprite = Heroic ? look.Heroic : look.Plain;
        }

        var active = model.IsHeroicActive == Heroic;
        foreach (var image in new[] { BgBorder, IconBorder })
        {
            if (image != null)
            {
                image.Owner.SetActive(active);
                image.Colour = look.FontColor;
            }
        }

        if (Text != null)
        {
            Text.Colour = look.FontColor;
        }

        Unlock(LockType.Default);
        LockObject?.SetActive(false);
        if (Heroic && model.IsHeroicLocked)
        {
            Lock(LockType.Default, Translate("BLD187", _dungeonTimeDefDataHeroic?.unlock_after ?? 0), false, null);
            LockObject?.SetActive(true);
        }

        SetText(Translate(Heroic ? "BLD185" : "BLD184") ?? (Heroic ? "Heroic" : "Normal"));
        var rect = _sunk ??= (Body ?? Owner).Rect!;
        if (!_baseTaken)
        {
            _baseTaken = true;
            _baseOffsetY = rect.AnchoredPosition.Y;
        }

        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, active ? _baseOffsetY : _baseOffsetY - InactiveOffsetY);
    }

    /// <summary>Asks for this button's difficulty unless it is already the active one.</summary>
    public void OnDifficultyClicked()
    {
        if (Model is { } model && model.IsHeroicActive != Heroic)
        {
            AddCommand(new DungeonChangeHeroicCommandInput { IsHeroic = Heroic });
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<DungeonModel.HeroicChanged>(OnHeroicChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<DungeonModel.HeroicChanged>(OnHeroicChanged);
    }

    private void OnHeroicChanged(DungeonModel.HeroicChanged evt) => Refresh();
}
