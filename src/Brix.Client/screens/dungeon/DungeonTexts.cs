using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Dungeon;

/// <summary>Small helpers the dungeon screens share for their texts and template buttons.</summary>
public static class DungeonTexts
{
    /// <summary>
    /// Binds a template's button to the component of type <typeparamref name="T"/> above the button that was
    /// clicked, so every copy of the template calls its own component, never the template's.
    /// </summary>
    public static void Bind<T>(this ButtonElement button, Action<T> action)
        where T : class =>
        button.OnClickEvent.AddListener(clicked =>
        {
            if (clicked.Owner.GetComponentInParent<T>() is { } owner)
            {
                action(owner);
            }
        });

    /// <summary>The same for a plain engine button.</summary>
    public static void Bind<T>(this Button button, Action<T> action)
        where T : class =>
        button.OnClick.AddListener(clicked =>
        {
            if (clicked.Owner.GetComponentInParent<T>() is { } owner)
            {
                action(owner);
            }
        });

    /// <summary>Writes a label's text when both exist.</summary>
    public static void PutText(this Label? label, string? text)
    {
        if (label != null && text != null)
        {
            label.Text = text;
        }
    }
}
