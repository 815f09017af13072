using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Social;

/// <summary>The layout the two mail questions share: a title, the question and two answers, the right one going ahead.</summary>
internal static class MailQuestions
{
    /// <summary>Above the mails and write popups, which sit a few steps over the city's popups.</summary>
    public const int SortingOrder = CityScene.PopupSorting + 10;

    public readonly record struct Texts(string Title, string Question, string Stay, string Go);

    public sealed record Layout(Label Title, Label Question, ButtonElement Close, TextButtonElement Stay, TextButtonElement Go);

    public static Layout Build(ScreenKit kit, SceneObject canvas, Behaviour popup, Action onClose, Texts texts, string stayName, string goName)
    {
        var window = kit.DialogWindow(canvas, popup, new Vector2(900, 540));
        var title = kit.Header(window, texts.Title);
        var close = kit.CloseButton(window, onClose);
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 34);
        var question = kit.Paragraph(column, "Question", texts.Question, new Vector2(780, 170), 32);
        var answers = kit.Row(column, "Answers", spacing: 40).Sized(new Vector2(780, 100));
        var stay = kit.Button(answers, stayName, texts.Stay, ScreenKit.ButtonColour.Red, new Vector2(320, 96));
        stay.OnClickEvent.AddListener(onClose);
        var go = kit.Button(answers, goName, texts.Go, ScreenKit.ButtonColour.Green, new Vector2(320, 96));
        return new Layout(title, question, close, stay, go);
    }
}
