/*
 * Runs a text layout check once at the start: OnStart puts each sample into one shared label,
 * reads back its line count and preferred height, and stores the result. Measured keeps the raw
 * values and Logged the formatted lines, both in the order of Samples. The label is left showing
 * the last sample.
 */
using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Debug.SmallTests;

/// <summary>Measures four sample chat texts of growing length in the text template and logs how each lays out.</summary>
public sealed class ChatBehaviour : Component
{
    public static readonly IReadOnlyList<string> Samples =
    [
        "1",
        "aaaaa aaaaa aaaaa",
        "aaaaa aaaaa aaaaa bbbbb bbbbb bbbbb bbbbb",
        "aaaaa aaaaa aaaaa bbbbb bbbbb bbbbb bbbbb ccccc ccccc cccccc cccccc cccccc",
    ];

    [NotCopied] private readonly List<(int Lines, float Height, string Text)> _measured = new();
    [NotCopied] private readonly List<string> _logged = new();
    [NotCopied] private bool _wasInit;

    public TextField? InputField { get; set; }

    public Label? TextPrefab { get; set; }

    public SceneObject? TextContent { get; set; }

    /// <summary>Lines, preferred height and text of each sample, in order.</summary>
    public IReadOnlyList<(int Lines, float Height, string Text)> Measured => _measured;

    public IReadOnlyList<string> Logged => _logged;

    protected override void OnStart()
    {
        // Without a template the flag stays false and both lists stay empty.
        if (_wasInit || TextPrefab == null)
        {
            return;
        }

        _wasInit = true;
        foreach (var sample in Samples)
        {
            // The text must be set before the layout and height are read, or they would describe
            // the previous sample.
            TextPrefab.Text = sample;
            var width = TextPrefab.RectTransform.LocalRect.Width;
            var layout = TextPrefab.Layout;
            var height = TextPrefab.PreferredHeight(width);
            // The character count comes from the sample and includes spaces: the second one has
            // three words of 5 and two spaces, so 17.
            var info = "lines " + layout.Lines.Count.ToString(CultureInfo.InvariantCulture) + ", characters " + sample.Length.ToString(CultureInfo.InvariantCulture);
            _measured.Add((layout.Lines.Count, height, TextPrefab.Text));
            var line = string.Format(CultureInfo.InvariantCulture, "TextInfo: {0} \n Height: {1} | Text: {2} ", info, height, TextPrefab.Text);
            _logged.Add(line);
            Log.Debug(line);
        }
    }
}
