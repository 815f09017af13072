using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>Checks that a short label (a tag, a count) reads as a player sees it: large enough, whole, where it belongs.</summary>
internal static class ReadableLabel
{
    /// <summary>The label is drawn at least <paramref name="least"/> units tall, on one line that fits its box, and its box lies inside <paramref name="frame"/>.</summary>
    public static void AssertWholeInside(Label label, RectF frame, float least = 22)
    {
        var scale = label.Transform.LossyScale;
        var size = label.Layout.FontSize * scale.Y;
        Assert.True(size >= least, $"'{label.Text}' is drawn at {size}");
        var box = label.Owner.Rect!.WorldBounds();
        Assert.True(box.X >= frame.X - 0.01f && box.XMax <= frame.XMax + 0.01f && box.Y >= frame.Y - 0.01f && box.YMax <= frame.YMax + 0.01f, $"'{label.Text}' runs out of {frame}");
        Assert.True(label.Layout.Lines.Count == 1 && label.Layout.Width * scale.X <= box.Width + 0.01f && label.Layout.Height * scale.Y <= box.Height + 0.5f, $"'{label.Text}' runs out of its box {box}");
    }
}
