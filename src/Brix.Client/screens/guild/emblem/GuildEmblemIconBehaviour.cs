using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// A guild's emblem: a field, two supporters (the second mirrored) and a symbol, each a row of the emblem sheet; a
/// part id 0 shows its grey placeholder. Every guild screen draws emblems with it, and the editor's grid uses it as a
/// cell showing one part over the placeholders of the other two. Waiting for a choice it shows a plus sign and pulses.
/// </summary>
public sealed class GuildEmblemIconBehaviour : Behaviour
{
    public const string Atlas = "icons/emblems";
    private const float PulseSeconds = 1f;

    private float _phase;

    public Image? EmblemSymbol { get; set; }

    public Image? EmblemBorder { get; set; }

    public Image? EmblemBorder2 { get; set; }

    public Image? EmblemBackground { get; set; }

    public Image? EmblemPlus { get; set; }

    public Image? SelectedImage { get; set; }

    /// <summary>Resolves an emblem sprite by name; the screen kit's atlas lookup.</summary>
    public Func<string, Brix.Engine.Rendering.Sprite?>? SpriteLookup { get; set; }

    public int SymbolId { get; private set; }

    public int BorderId { get; private set; }

    public int BackgroundId { get; private set; }

    public bool Fading { get; private set; }

    /// <summary>Raised when a widget bound to a touch is touched, with the ids it last drew.</summary>
    public sealed record OnEmblemPartClickedEvent(int SymbolId, int BorderId, int BackgroundId) : IEvent;

    public void Draw(GuildEmblemData? emblem) => Draw(emblem?.Symbol ?? 0, emblem?.Border ?? 0, emblem?.Background ?? 0);

    public void Draw(int symbolId, int borderId, int backgroundId)
    {
        DrawSymbol(symbolId);
        DrawBorder(borderId);
        DrawBackground(backgroundId);
        ShowParts();
        StopFading();
        SelectedImage?.Owner.SetActive(false);
    }

    /// <summary>One part as a grid cell: its own kind from the row, the other two as placeholders.</summary>
    public void Draw(GuildEmblemDefData row, bool selected)
    {
        ArgumentNullException.ThrowIfNull(row);
        var (symbol, border, background) = row.type switch
        {
            "symbol" => (row.def_id, 0, 0),
            "border" => (0, row.def_id, 0),
            "background" => (0, 0, row.def_id),
            _ => (-1, -1, -1),
        };
        if (symbol >= 0)
        {
            DrawSymbol(symbol);
            DrawBackground(background);
            DrawBorder(border);
        }

        SelectedImage?.Owner.SetActive(selected);
        ShowParts();
        StopFading();
    }

    public void DrawSymbol(int id)
    {
        SymbolId = id;
        Paint(EmblemSymbol, id, "GuildEmblemSymbolBg");
    }

    public void DrawBorder(int id)
    {
        BorderId = id;
        Paint(EmblemBorder, id, "GuildEmblemSupporterBg");
        Paint(EmblemBorder2, id, "GuildEmblemSupporterBg");
    }

    public void DrawBackground(int id)
    {
        BackgroundId = id;
        Paint(EmblemBackground, id, "GuildEmblemFieldBg");
    }

    public void ShowPlus()
    {
        // A widget that never drew an emblem pulses the grey placeholders behind the plus, not blank squares.
        foreach (var (image, placeholder) in new[] { (EmblemSymbol, "GuildEmblemSymbolBg"), (EmblemBorder, "GuildEmblemSupporterBg"), (EmblemBorder2, "GuildEmblemSupporterBg"), (EmblemBackground, "GuildEmblemFieldBg") })
        {
            if (image is { Sprite: null })
            {
                Paint(image, 0, placeholder);
            }
        }

        EmblemPlus?.Owner.SetActive(true);
        StartFading();
    }

    public void Hide()
    {
        foreach (var image in new[] { EmblemBackground, EmblemBorder, EmblemBorder2, EmblemSymbol })
        {
            image?.Owner.SetActive(false);
        }
    }

    public void StartFading()
    {
        if (Fading)
        {
            return;
        }

        Fading = true;
        _phase = 0;
    }

    /// <summary>Ends the pulse with every pulsed image fully opaque.</summary>
    public void StopFading()
    {
        if (!Fading)
        {
            return;
        }

        Fading = false;
        SetPulseAlpha(1f);
    }

    public void OnClicked() => EventAggregator?.Trigger(new OnEmblemPartClickedEvent(SymbolId, BorderId, BackgroundId));

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        if (!Fading || GameContext is not GameContext game)
        {
            return;
        }

        // Alpha swings from 0.5 to 1 and back, one second each way.
        _phase = (_phase + game.FrameClock.DeltaTime) % (2 * PulseSeconds);
        var t = _phase <= PulseSeconds ? _phase / PulseSeconds : 2 - (_phase / PulseSeconds);
        SetPulseAlpha(0.5f + (0.5f * t));
    }

    protected override void OnDestroyHook()
    {
        StopFading();
        base.OnDestroyHook();
    }

    private void SetPulseAlpha(float alpha)
    {
        foreach (var image in new[] { EmblemBackground, EmblemBorder2, EmblemBorder })
        {
            if (image != null)
            {
                image.Alpha = alpha;
            }
        }
    }

    private void ShowParts()
    {
        foreach (var image in new[] { EmblemBackground, EmblemBorder, EmblemBorder2, EmblemSymbol })
        {
            image?.Owner.SetActive(true);
        }

        EmblemPlus?.Owner.SetActive(false);
    }

    /// <summary>A missing row is only warned about: the image keeps its sprite.</summary>
    private void Paint(Image? image, int id, string placeholder)
    {
        if (image == null)
        {
            return;
        }

        var asset = placeholder;
        if (id != 0)
        {
            var row = DefinitionsModel?.GuildEmblemsDefModel.GetDefinition(id, true, false);
            if (row == null)
            {
                Log.Warning("Guild emblem part " + id + " has no row");
                return;
            }

            asset = row.asset;
        }

        if (SpriteLookup?.Invoke(asset) is { } sprite)
        {
            image.Sprite = sprite;
        }
    }
}
