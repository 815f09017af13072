using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Debug.SmallTests;

/// <summary>One line of the chat test: the sender and the text. Sending does nothing here.</summary>
public sealed class ChatPanelBehaviour : Component
{
    public Label? UserId { get; set; }

    public Label? ChatText { get; set; }

    public void OnSendClicked()
    {
    }
}
