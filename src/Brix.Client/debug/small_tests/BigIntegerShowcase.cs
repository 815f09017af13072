using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Debug.SmallTests;

/// <summary>A big number written into every text field of the container at the start; it keeps growing each frame, unwritten.</summary>
public sealed class BigIntegerShowcase : Component
{
    public static readonly BigInteger Step = new(100000000);

    [NotCopied] private List<Label> _texts = new();

    public SceneObject? TextsContainer { get; set; }

    public BigInteger Value { get; private set; }

    public IReadOnlyList<Label> Texts => _texts;

    public int TextsCount => _texts.Count;

    protected override void OnStart()
    {
        _texts = TextsContainer?.GetComponentsInChildren<Label>(includeInactive: true).ToList() ?? new List<Label>();
        Value = Step;
        var text = Value.ToString(CultureInfo.InvariantCulture);
        foreach (var field in _texts)
        {
            field.Text = text;
        }
    }

    protected override void OnUpdate() => Value += Step;
}
