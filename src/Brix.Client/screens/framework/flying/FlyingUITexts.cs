using System.Numerics;
using Brix.Engine.Core;
using QuillMoor.BrixApplication;

namespace Brix.Client.Screens.Framework;

/// <summary>Floating messages: every call opens the flying-texts panel with one message.</summary>
public sealed class FlyingUITexts : QuillModel<PresentationContext>
{
    public const string DefaultTemplate = FlyingUITextsBehaviour.Normal;

    public FlyingUITexts(PresentationContext context)
        : base(context)
    {
    }

    /// <summary>A message in the middle of the screen.</summary>
    public void ShowFlyingText(string id, string text) => Open(new FlyingUITextsBehaviour.FlyingUITextsPanelProperties(id, text));

    /// <summary>A message at a viewport position (0 to 1 from the bottom left).</summary>
    public void ShowFlyingText(string id, string text, Vector2 viewportPosition) =>
        Open(new FlyingUITextsBehaviour.FlyingUITextsPanelProperties(id, text) { Position = viewportPosition });

    /// <summary>A message placed inside the caller's container.</summary>
    public void ShowFlyingLootText(string id, string text, SceneObject container) =>
        Open(new FlyingUITextsBehaviour.FlyingUITextsPanelProperties(id, text) { Container = container });

    public void CancelFlyingTexts() => Context.EventAggregator.Trigger(new FlyingUITextsBehaviour.CancelAllTextsRequestedEvent());

    private void Open(FlyingUITextsBehaviour.FlyingUITextsPanelProperties properties) =>
        Context.PanelModel.OpenPanel<FlyingUITextsBehaviour.FlyingUITextsPanelProperties, PanelProperties>(PanelId.FlyingTexts, properties);
}
