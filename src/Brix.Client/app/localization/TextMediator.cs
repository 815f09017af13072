/*
 * Wraps up to two labels, one plain and one rich, behind a single set of text properties. The
 * constructors fix which labels are held; after that each property goes through Read, which picks
 * one label, or Write, which visits both. With no label at all, reads give neutral values (null,
 * false or 0) and writes do nothing, so callers need no null checks of their own.
 */
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.App.Localization;

/// <summary>
/// One text whichever kind carries it: a plain label (rich markup off) or a rich label. Reads come from the plain
/// one when there is one, writes go to every kind present.
/// </summary>
public sealed class TextMediator : IEquatable<TextMediator>
{
    private readonly Label? _basicTextComponent;
    private readonly Label? _tmpComponent;

    public TextMediator()
    {
    }

    /// <summary>
    /// The labels are taken as given; their RichText flag is not compared with the slot they are
    /// put in.
    /// </summary>
    public TextMediator(Label? basicText, Label? richText)
    {
        _basicTextComponent = basicText;
        _tmpComponent = richText;
    }

    /// <summary>Both kinds looked up on the object.</summary>
    public TextMediator(SceneObject owner)
    {
        foreach (var label in owner.GetComponents<Label>())
        {
            // The first label of each kind is kept: plain A, rich B, plain C gives A and B, and C
            // is ignored.
            if (label.RichText)
            {
                _tmpComponent ??= label;
            }
            else
            {
                _basicTextComponent ??= label;
            }
        }
    }

    /// <summary>
    /// RichText is read once, at conversion; switching it later does not move the label to the
    /// other slot.
    /// </summary>
    public static implicit operator TextMediator(Label label) => label.RichText ? new TextMediator(null, label) : new TextMediator(label, null);

    /// <summary>The text as a graphic: the plain one first.</summary>
    public Graphic? TextComponent => (Graphic?)_basicTextComponent ?? _tmpComponent;

    public SceneObject? Owner => TextComponent?.Owner;

    public FontAsset? Font
    {
        get => Read(l => l.Font, null);
        set => Write(l => l.Font = value);
    }

    public string? Text
    {
        get => Read(l => l.Text, null);
        // Null is stored as an empty string, so clearing the text never passes null to a label.
        set => Write(l => l.Text = value ?? string.Empty);
    }

    public bool ResizeTextForBestFit
    {
        get => Read(l => l.AutoSize, false);
        set => Write(l => l.AutoSize = value);
    }

    public float ResizeTextMinSize
    {
        get => Read(l => l.MinSize, 0);
        set => Write(l => l.MinSize = value);
    }

    public float ResizeTextMaxSize
    {
        get => Read(l => l.MaxSize, 0);
        set => Write(l => l.MaxSize = value);
    }

    public float FontSize
    {
        get => Read(l => l.FontSize, 0);
        set => Write(l => l.FontSize = value);
    }

    /// <summary>
    /// Only the label that reads prefer is compared: two mediators sharing a plain label are equal
    /// even if their rich ones differ, and two empty ones are equal, with hash 0.
    /// </summary>
    public bool Equals(TextMediator? other) => other is not null && ReferenceEquals(TextComponent, other.TextComponent);

    public override bool Equals(object? obj) => obj is TextMediator other && Equals(other);

    public override int GetHashCode() => TextComponent?.GetHashCode() ?? 0;

    private T Read<T>(Func<Label, T> read, T neutral) =>
        _basicTextComponent != null ? read(_basicTextComponent) : _tmpComponent != null ? read(_tmpComponent) : neutral;

    private void Write(Action<Label> write)
    {
        // Two separate checks, not an either-or: with sizes 12 (plain) and 20 (rich), FontSize
        // reads 12, and setting 16 changes both.
        if (_basicTextComponent != null)
        {
            write(_basicTextComponent);
        }

        if (_tmpComponent != null)
        {
            write(_tmpComponent);
        }
    }
}
