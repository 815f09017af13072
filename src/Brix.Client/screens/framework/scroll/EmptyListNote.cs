using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// The line a list shows in place of its rows while it has none, saying why: its answer is still coming, the
/// backend could not give it, or the list is truly empty (in the list's own words).
/// </summary>
public sealed class EmptyListNote : Behaviour
{
    public const string LoadingCode = "SYS060";
    public const string NoConnectionCode = "SYS061";

    /// <summary>The list's own reason for having no rows.</summary>
    public string EmptyCode { get; set; } = string.Empty;

    public string Text => Owner.GetComponent<Label>()?.Text ?? string.Empty;

    public bool IsShown => Owner.ActiveInHierarchy;

    /// <summary>The list has asked and waits for its rows.</summary>
    public void Loading() => Show(LoadingCode);

    /// <summary>The answer did not come or was refused: rows only the backend has cannot be shown.</summary>
    public void Failed() => Show(NoConnectionCode);

    /// <summary>A download begins: an empty list shows loading, or no connection when nothing could be sent.</summary>
    public void Asking(bool sent, int count)
    {
        if (count != 0)
        {
            return;
        }

        if (sent)
        {
            Loading();
        }
        else
        {
            Failed();
        }
    }

    /// <summary>The answer did not come: an empty list says so, rows already shown stay.</summary>
    public void Refused(int count)
    {
        if (count == 0)
        {
            Failed();
        }
    }

    /// <summary>An answer with <paramref name="count"/> rows: hidden with rows, the list's reason without.</summary>
    public void Answered(int count)
    {
        if (count > 0)
        {
            Hide();
        }
        else
        {
            Show(EmptyCode);
        }
    }

    public void Hide() => Owner.SetActive(false);

    private void Show(string code)
    {
        Owner.SetActive(true);
        if (Owner.GetComponent<Label>() is { } label)
        {
            label.Text = Translate(code) ?? code;
        }
    }

    /// <summary>A hidden note centred in <paramref name="parent"/>, wrapping within <paramref name="width"/>.</summary>
    public static EmptyListNote Build(ScreenKit kit, SceneObject parent, string emptyCode, float width, Rgba colour, float size = 32)
    {
        var o = new SceneObject("EmptyListNote", parent, rect: true).Centre(new Vector2(width, 160));
        var label = kit.Text(o, string.Empty, size, colour, font: ScreenKit.BodyBoldFont);
        label.RaycastTarget = false;
        var note = o.AddComponent<EmptyListNote>();
        note.EmptyCode = emptyCode;
        o.SetActive(false);
        return note;
    }
}
