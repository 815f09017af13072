/*
 * Asks a yes/no question and keeps the answer. Build makes the window and binds both answer
 * buttons to Close, which stores the answer and then asks the popup model to close the popup. Each
 * activation clears the answer and sets the question, so a caller has to read Answer before the
 * next opening.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Demo;

/// <summary>A popup made from a template: a yes/no question that grows in over whatever is open.</summary>
public sealed class ConfirmDemoPopup : PopupBehaviour<ConfirmDemoPopup.Properties>
{
    private Label? _question;

    public override PopupId PopupId => DemoIds.Confirm;

    /// <summary>The answer of the last question: true for yes.</summary>
    public bool? Answer { get; private set; }

    protected override bool IsFromPrefab => true;

    protected override void OnActivateStarted(Properties? properties)
    {
        base.OnActivateStarted(properties);
        // Null means not answered, and it stays null after the close button, since only the two
        // answer buttons go through Close.
        Answer = null;
        // The label exists only once Build has run on this object, hence the null-forgiving
        // access.
        _question!.Text = properties?.Question ?? "Are you sure?";
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<ConfirmDemoPopup>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.Animation = PopupAnimator.AnimationType.ScaleUp;
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(880, 520));
        animator.Content = window;
        kit.Header(window, "Confirm");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var column = kit.Column(kit.Body(window, top: 110), "Column", spacing: 36);
        popup._question = kit.Paragraph(column, "Question", "", new Vector2(760, 150), 32);
        var answers = kit.Row(column, "Answers", spacing: 40).Sized(new Vector2(760, 100));
        kit.Button(answers, "NoButton", "No", ScreenKit.ButtonColour.Red, new Vector2(300, 96)).OnClickEvent.AddListener(() => popup.Close(false));
        kit.Button(answers, "YesButton", "Yes", ScreenKit.ButtonColour.Green, new Vector2(300, 96)).OnClickEvent.AddListener(() => popup.Close(true));
    }

    private void Close(bool answer)
    {
        // Stored before the close, so code that runs during closing already sees the answer.
        Answer = answer;
        PopupModel?.ClosePopup(PopupId);
    }

    public sealed class Properties : ScreenProperties
    {
        public string? Question { get; set; }
    }
}
