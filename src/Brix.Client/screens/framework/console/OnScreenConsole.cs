using System.Text;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// A developer's trace console: shows the lines code writes with <see cref="AddText"/>. Writers need not know
/// whether it exists: without a live console a line goes nowhere. It never reads the log.
/// </summary>
public sealed class OnScreenConsole : Component
{
    private static OnScreenConsole? _current;
    private readonly StringBuilder _text = new();

    public Label? TextField { get; set; }

    /// <summary>The scene loaded beside the console once it starts: the game itself, when the console's scene opens it.</summary>
    public string? SceneAfterStart { get; set; }

    /// <summary>The live console, if one exists.</summary>
    public static OnScreenConsole? Current => _current;

    public string Text => _text.ToString();

    public static void AddText(string text)
    {
        if (_current is not { } console)
        {
            return;
        }

        console._text.Append(text).Append('\n');
        if (console.TextField != null)
        {
            console.TextField.Text = console._text.ToString();
        }
    }

    protected override void OnStart()
    {
        _current = this;
        _text.Clear();
        if (TextField != null)
        {
            TextField.Text = string.Empty;
        }

        Owner.KeepAcrossLoads();
        if (SceneAfterStart is { } next && Host.Scenes.IsRegistered(next))
        {
            Host.Scenes.Load(next, LoadMode.Additive);
        }
    }

    protected override void OnDestroyed()
    {
        if (_current == this)
        {
            _current = null;
        }
    }
}
