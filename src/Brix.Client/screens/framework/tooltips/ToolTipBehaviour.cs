using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>A fixed tooltip panel that is only shown and hidden; its contents come with its template.</summary>
public sealed class ToolTipBehaviour : Behaviour
{
    public Image? Icon { get; set; }

    public Label? NameText { get; set; }

    public Label? TypeText { get; set; }

    public Label? DescriptionText { get; set; }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
