using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>Numbers that rise and fade off units: damage, heals and shields, in the art's text styles.</summary>
public sealed class FlyingTextComponent : FightComponentBehaviour
{
    private readonly Stack<Label> _free = new();
    private readonly Dictionary<string, JsonElement> _styles = new(StringComparer.Ordinal);

    /// <summary>The canvas object the texts live on.</summary>
    public SceneObject? Container { get; set; }

    public int ShownTexts { get; private set; }

    public void ShowDamageText(DamageResult result, Vector3 position)
    {
        var style = result.IsCritical ? "FlyingText Crit Normal" : result.IsFromBuff ? "FlyingText Reduced" : "FlyingText Normal";
        Show(style, Format(result.HpTaken), position);
    }

    public void ShowHealText(double amount, Vector3 position) => Show("FlyingText Heal", "+" + Format(amount), position);

    public void ShowShieldText(double amount, Vector3 position) => Show("FlyingText Shield", Format(amount), position);

    public static string Format(double amount) => Math.Round(amount).ToString("N0", CultureInfo.InvariantCulture);

    protected override void InitInternal()
    {
        foreach (var s in Services.Art.Json("ui/flyingtexts").GetProperty("styles").EnumerateArray())
        {
            _styles[s.GetProperty("id").GetString()!] = s;
        }
    }

    private void Show(string styleId, string text, Vector3 world)
    {
        if (Container == null || FightBaseBehaviour.Camera is not { } camera || !_styles.TryGetValue(styleId, out var style))
        {
            return;
        }

        var at = FightUi.ToCanvas(camera, world + new Vector3(EngineJitter(), 1.6f, 0));
        var label = _free.Count > 0 ? _free.Pop() : FightUi.Text(FightUi.At("FlyingText", Container, 0, 0, 300, 80), "", 36, FightUi.Cream);
        label.Owner.SetActive(true);
        label.Text = text;
        label.FontSize = style.GetProperty("size").GetSingle();
        label.Colour = FightUi.Hex(style.GetProperty("colour").GetString()!);
        label.Material = new Material(styleId) { OutlineWidth = style.GetProperty("outlineWidth").GetSingle(), OutlineColour = FightUi.Hex(style.GetProperty("outline").GetString()!) };
        var rect = label.Rect!;
        rect.AnchoredPosition = new Vector2(at.X - 150, -(at.Y - 40));
        var duration = style.GetProperty("duration").GetSingle();
        rect.AnchorTo(rect.AnchoredPosition + new Vector2(0, style.GetProperty("rise").GetSingle() * 100), duration).SetEase(Ease.OutQuad);
        label.FadeTo(0, duration * 0.4f).SetDelay(duration * 0.6f).OnComplete(() =>
        {
            label.Owner.SetActive(false);
            _free.Push(label);
        });
        ShownTexts++;
    }

    private static float EngineJitter() => Brix.Engine.Platform.EngineRandom.Range(-0.25f, 0.25f);
}
