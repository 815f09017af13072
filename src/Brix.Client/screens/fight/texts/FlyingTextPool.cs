using System.Text.Json;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Pooler;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The floating fight texts of every style, queued by style id. <see cref="PreInstantiatePerStyle"/> of each style
/// are made when the pool starts, so a burst of numbers in a crowded fight makes no new labels.
/// </summary>
public sealed class FlyingTextPool : IDisposable
{
    /// <summary>Texts of each style made ahead.</summary>
    public const int PreInstantiatePerStyle = 16;

    private readonly SceneObject _container;
    private readonly Dictionary<string, (JsonElement Row, Material Material)> _styles = new(StringComparer.Ordinal);
    private readonly PoolStreamTypeComponent _poolStream;

    /// <param name="container">The canvas object the texts live on and wait under.</param>
    /// <param name="styles">The art's style list ("ui/flyingtexts" styles): id, size, colour, outline.</param>
    public FlyingTextPool(SceneObject container, JsonElement styles)
    {
        _container = container;
        foreach (var s in styles.EnumerateArray())
        {
            var id = s.GetProperty("id").GetString()!;
            if (id.StartsWith("FlyingUI", StringComparison.Ordinal))
            {
                // The screens' messages share the art's style list; the message panel shows those.
                continue;
            }

            _styles[id] = (s, new Material(id) { OutlineWidth = s.GetProperty("outlineWidth").GetSingle(), OutlineColour = FightUi.Hex(s.GetProperty("outline").GetString()!) });
        }

        _poolStream = new PoolStreamTypeComponent("FlyingTextPool", PreInstantiatePerStyle * _styles.Count, 5000, PoolStreamTypeComponent.PoolMode.None, null, 11);
        PreInstantiate(PreInstantiatePerStyle);
    }

    public IReadOnlyCollection<string> Styles => _styles.Keys;

    /// <summary>Labels made because none of their style was idle, the warm-up's included.</summary>
    public int Created { get; private set; }

    public int GetCount(string styleId) => _poolStream.GetCount(styleId);

    /// <summary>Takes <paramref name="count"/> texts of every style and gives them all back.</summary>
    public void PreInstantiate(int count)
    {
        foreach (var style in _styles.Keys)
        {
            var taken = new List<Label>(count);
            for (var i = 0; i < count; i++)
            {
                taken.Add(Acquire(style)!);
            }

            taken.ForEach(Return);
        }
    }

    /// <summary>An idle text of the style, else a new one; none, with a warning, for a style the art lacks.</summary>
    public Label? Acquire(string styleId)
    {
        if (!_styles.TryGetValue(styleId, out var style))
        {
            Log.Warning("Missing FlyingText for: " + styleId);
            return null;
        }

        if (_poolStream.AcquireIfExist<Label>(styleId) is { IsDestroyed: false } pooled)
        {
            pooled.Owner.SetActive(true);
            return pooled;
        }

        Created++;
        var label = FightUi.Text(FightUi.At(styleId, _container, 0, 0, 300, 80), "", style.Row.GetProperty("size").GetSingle(), FightUi.Hex(style.Row.GetProperty("colour").GetString()!), material: style.Material);

        // Numbers only take the language's font; a word gives it its code when it is shown.
        label.Owner.AddComponent(new Brix.Client.Screens.Framework.TranslateBehaviour { TextComponent = label, Translate = false });
        return label;
    }

    /// <summary>Hides the text and queues it under its object name (its style).</summary>
    public void Return(Label? text)
    {
        if (text == null || text.IsDestroyed)
        {
            return;
        }

        if (!_styles.ContainsKey(text.Owner.Name))
        {
            Log.Warning("Creating new FlyingText pool from returned object:" + text.Owner.Name);
        }

        text.Owner.SetActive(false);
        _poolStream.Return(text, text.Owner.Name);
    }

    public void Clear() => _poolStream.Clear();

    public void Dispose() => _poolStream.Dispose();
}
