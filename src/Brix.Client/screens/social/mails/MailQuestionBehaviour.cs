using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Social;

/// <summary>
/// What the two mail questions share: a title, the question and two answers; the left answer and the close button
/// close the question, the right one goes ahead.
/// </summary>
public abstract class MailQuestionBehaviour : PopupBehaviour<ScreenProperties>
{
    /// <summary>Above the mails and write popups, which sit a few steps over the city's popups.</summary>
    private const int QuestionSortingOrder = CityScene.PopupSorting + 10;

    private readonly PopupRise _rise = new();

    public Label? TitleText { get; set; }

    public Label? Text { get; set; }

    protected TextButtonElement? Stay { get; private set; }

    protected TextButtonElement? Go { get; private set; }

    protected readonly record struct Texts(string? Title, string? Question, string? Stay, string? Go);

    protected static void Build<T>(Scene scene, ScreenKit kit, Func<T, Texts> texts, (string Title, string Question, string Stay, string Go) fallback, string stayName, string goName)
        where T : MailQuestionBehaviour, new() => kit.Screen(scene, typeof(T).Name.Replace("Behaviour", "Canvas", StringComparison.Ordinal), QuestionSortingOrder, canvas =>
    {
        var popup = canvas.AddComponent<T>();
        var shown = texts(popup);
        var window = kit.DialogWindow(canvas, popup, new Vector2(900, 540));
        popup.TitleText = kit.Header(window, shown.Title ?? fallback.Title);
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 34);
        popup.Text = kit.Paragraph(column, "Question", shown.Question ?? fallback.Question, new Vector2(780, 170), 32);
        var answers = kit.Row(column, "Answers", spacing: 40).Sized(new Vector2(780, 100));
        popup.Stay = kit.Button(answers, stayName, shown.Stay ?? fallback.Stay, ScreenKit.ButtonColour.Red, new Vector2(320, 96));
        popup.Stay.OnClickEvent.AddListener(popup.OnCloseButtonClicked);
        popup.Go = kit.Button(answers, goName, shown.Go ?? fallback.Go, ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        popup.Go.OnClickEvent.AddListener(popup.OnGoClicked);
    });

    /// <summary>The right answer: closes the question, then reports it.</summary>
    protected void OnGoClicked()
    {
        DeactivateView(true);
        RaiseGo();
    }

    protected abstract void RaiseGo();

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _rise.Apply(this);
    }
}
