using Brix.Engine.Rendering;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>What the core-loop model needs of a loop's component.</summary>
public interface ILoopBehaviour
{
    CoreLoop LoopId { get; }

    ButtonElement? CloseButton { get; }

    bool IsInteractable { get; set; }

    bool IsWaitingForAnswer { get; }

    Camera? GetMainCamera();

    void DrawCurrencies(bool afterActivateStarted);
}
