using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Ui;

namespace Brix.Client.Debug.ClickBot;

/// <summary>
/// Clicks the button named <see cref="ButtonName"/> under the active object <see cref="Parent"/> (a name, or a
/// path of names). A button that is not there yet is looked for again every 0.3 s until the wait budget is spent.
/// </summary>
public sealed class ButtonClick : Action
{
    public const float RetryStep = 0.3f;

    public string Parent { get; init; } = "";

    public string ButtonName { get; init; } = "";

    public override void Execute(TestBotTest test) => TryClick(test, TestBotTest.WaitForButtonDelay);

    private void TryClick(TestBotTest test, float budget)
    {
        var button = Find(test);
        if (button != null)
        {
            // The button's own click handling: one that is not interactable ignores it, and the test goes on.
            button.OnPointerClick(new PointerEventData { Button = 0 });
            test.NextAction();
            return;
        }

        budget -= RetryStep;
        if (budget <= 0)
        {
            test.Fail("Failed to find Button: " + ButtonName + " in: " + Parent);
            return;
        }

        test.Bot.DelayedCall.To(() => TryClick(test, budget), RetryStep);
    }

    private Button? Find(TestBotTest test)
    {
        var parts = Parent.Split('/', 2);
        var parent = test.Bot.Host.FindObject(parts[0]);
        if (parts.Length == 2)
        {
            parent = parent?.Find(parts[1]);
        }

        var target = Loaded(parent?.FindDeep(ButtonName));
        return target is { ActiveInHierarchy: true } ? target.GetComponent<Button>() : null;
    }

    /// <summary>A placeholder found by name stands for what it has loaded (a city building sits in its slot).</summary>
    public static SceneObject? Loaded(SceneObject? found) => found?.GetComponent<AddressableElement>()?.Instance ?? found;
}
