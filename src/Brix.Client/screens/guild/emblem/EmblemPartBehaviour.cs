using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// One part's stepper in the emblem editor: it walks its kind's rows round in both directions and paints the
/// current row on the preview's image (both supporters for the border). Touching it selects its kind for the grid.
/// </summary>
public sealed class EmblemPartBehaviour : Behaviour
{
    private List<GuildEmblemDefData> _data = new();
    private Image? _targetIcon;
    private Image? _target2Icon;

    public EmblemPart EmblemPart { get; set; }

    public SceneObject? ActivePanel { get; set; }

    public SceneObject? UnActivePanel { get; set; }

    public Func<string, Sprite?>? SpriteLookup { get; set; }

    /// <summary>-1 while the kind has no rows.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public int Count => _data.Count;

    /// <summary>Raised whenever the current row changes, by the steppers, the grid or the editor.</summary>
    public event Action? IndexChanged;

    public sealed record OnEmblemPartClickedEvent(EmblemPart EmblemPart) : IEvent;

    public void SetData(List<GuildEmblemDefData> rows, Image? target, Image? target2)
    {
        _data = rows ?? new List<GuildEmblemDefData>();
        CurrentIndex = _data.Count == 0 ? -1 : 0;
        _targetIcon = target;
        _target2Icon = target2;
        Refresh();
        ActivePanel?.SetActive(false);
        UnActivePanel?.SetActive(false);
    }

    public void Refresh()
    {
        if (CurrentIndex < 0 || SpriteLookup?.Invoke(_data[CurrentIndex].asset) is not { } sprite)
        {
            return;
        }

        if (_targetIcon != null)
        {
            _targetIcon.Sprite = sprite;
        }

        if (_target2Icon != null)
        {
            _target2Icon.Sprite = sprite;
        }
    }

    public void SetIndex(int index)
    {
        CurrentIndex = _data.Count == 0 ? -1 : index;
        Refresh();
        IndexChanged?.Invoke();
    }

    /// <summary>The current row's id; 0 while the kind has no rows.</summary>
    public int GetId() => GetData()?.def_id ?? 0;

    public GuildEmblemDefData? GetData() => CurrentIndex >= 0 && CurrentIndex < _data.Count ? _data[CurrentIndex] : null;

    public void OnNextClicked()
    {
        if (_data.Count > 0)
        {
            SetIndex(CurrentIndex >= _data.Count - 1 ? 0 : CurrentIndex + 1);
        }
    }

    public void OnPrevClicked()
    {
        if (_data.Count > 0)
        {
            SetIndex(CurrentIndex < 1 ? _data.Count - 1 : CurrentIndex - 1);
        }
    }

    public void Activate()
    {
        ActivePanel?.SetActive(true);
        UnActivePanel?.SetActive(false);
    }

    public void UnActivate()
    {
        ActivePanel?.SetActive(false);
        UnActivePanel?.SetActive(true);
    }

    public void OnClicked() => EventAggregator?.Trigger(new OnEmblemPartClickedEvent(EmblemPart));
}
