/*
 * Checks a number field with plus and minus buttons, then a capacity counter, a limit counter and
 * a progress bar. Field builds the number field by hand on a bare scene object and records the
 * input's text each time the change event fires, so a test can check the value and how often it
 * was reported. Tests that count reports clear the list after their set-up, which leaves only the
 * step under test in it.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework.Components;

public sealed class ValueWidgetsTests
{
    private static (InputFieldElement Field, Button Plus, Button Minus, TextField Input, List<string> Events) Field()
    {
        _ = new EngineHost();
        var root = new SceneObject("Amount", rect: true);
        var field = root.AddComponent<InputFieldElement>();
        var plus = new SceneObject("Plus", root, rect: true).AddComponent<Button>();
        var minus = new SceneObject("Minus", root, rect: true).AddComponent<Button>();
        var input = new SceneObject("Input", root, rect: true).AddComponent<TextField>();
        field.PlusButton = plus;
        field.MinusButton = minus;
        field.InputField = input;
        var events = new List<string>();
        // Reads the text at the moment of the event, so an entry shows what the input displayed
        // then, which can differ from the field's value.
        field.ValueChangedDelegateEvent += () => events.Add(input.Text);
        return (field, plus, minus, input, events);
    }

    [Fact]
    public void At_the_maximum_plus_is_off_and_a_minus_step_reports_twice()
    {
        var (field, plus, minus, input, events) = Field();
        field.SetMaxValue(5);
        field.SetLongValue(5);
        events.Clear();
        Assert.False(plus.Interactable);
        Assert.True(minus.Interactable);

        // Calls the handler directly, past the disabled button, to show that the field itself
        // refuses a step from 5 to 6.
        field.OnPlusClicked();
        Assert.Equal(5, field.GetLongValue());
        Assert.Empty(events);

        minus.Press();
        Assert.Equal(4, field.GetLongValue());
        Assert.Equal("4", input.Text);
        Assert.Equal(["4", "4"], events); // once for the new text, once after it
        Assert.True(plus.Interactable);
    }

    [Fact]
    public void At_the_minimum_of_one_minus_is_off_and_does_nothing()
    {
        var (field, _, minus, _, events) = Field();
        // A maximum of -1 means no maximum, so only the lower bound of 1 is in play here.
        field.SetMaxValue(-1);
        field.SetLongValue(1);
        events.Clear();
        Assert.False(minus.Interactable);
        field.OnMinusClicked();
        Assert.Equal(1, field.GetLongValue());
        Assert.Empty(events);
    }

    /// <summary>
    /// From 0 one step gives 1, which shows that a value set in code is not raised to the minimum
    /// of 1 first, as that would give 2. long.MaxValue - 1 is the largest start whose next step
    /// still fits in a long.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(long.MaxValue - 1)]
    public void Without_a_maximum_plus_always_works(long value)
    {
        var (field, plus, _, _, _) = Field();
        field.SetMaxValue(-1);
        field.SetLongValue(value);
        Assert.True(plus.Interactable);
        field.OnPlusClicked();
        Assert.Equal(value + 1, field.GetLongValue());
    }

    /// <summary>
    /// The 7 is set while the maximum is 10, and lowering that to 3 does not clamp it. As 7 is
    /// above 3, plus goes off, while minus stays on so the value can still be stepped down.
    /// </summary>
    [Fact]
    public void A_lower_maximum_leaves_the_value_and_only_changes_the_buttons()
    {
        var (field, plus, minus, input, _) = Field();
        field.SetMaxValue(10);
        field.SetLongValue(7);
        field.SetMaxValue(3);
        Assert.Equal("7", input.Text);
        Assert.False(plus.Interactable);
        Assert.True(minus.Interactable);
    }

    /// <summary>
    /// Typing raises the event with "12" while GetLongValue still gives 3, so a listener that wants
    /// the typed number has to read the text.
    /// </summary>
    [Fact]
    public void Typed_text_is_reported_but_never_becomes_the_value()
    {
        var (field, _, _, input, events) = Field();
        field.SetLongValue(3);
        events.Clear();
        input.Text = "12";
        Assert.Equal(["12"], events);
        Assert.Equal(3, field.GetLongValue());
    }

    [Fact]
    public void Capacity_limit_and_bar_show_their_values()
    {
        _ = new EngineHost();
        var root = new SceneObject("Widgets", rect: true);
        var capacity = root.AddComponent<CapacityElement>();
        capacity.CurrentAmountText = new SceneObject("Current", root, rect: true).AddComponent<Label>();
        capacity.CapacityText = new SceneObject("Capacity", root, rect: true).AddComponent<Label>();
        var plus = 0;
        capacity.PlusClickedEvent += () => plus++;
        capacity.SetCurrentAmount(42);
        // Five billion is above int.MaxValue (2,147,483,647), so the capacity has to travel as a
        // wider type, and it is shown without group separators.
        capacity.SetCapacity(5_000_000_000);
        capacity.OnPlusClicked();
        Assert.Equal(("42", "5000000000", 1), (capacity.CurrentAmountText.Text, capacity.CapacityText.Text, plus));

        var limitObject = new SceneObject("Limit", root, rect: true);
        var limit = limitObject.AddComponent<LimitCounterWidget>();
        limit.LimitText = limitObject.AddComponent<Label>();
        // Hidden beforehand, so ShowLimit has to activate the object itself.
        limitObject.SetActive(false);
        limit.ShowLimit(2, 10);
        Assert.True(limitObject.ActiveSelf);
        Assert.Equal("2/10", limit.LimitText.Text);
        limit.Hide();
        Assert.False(limitObject.ActiveSelf);

        var bar = root.AddComponent<ProgressBar>();
        bar.Bar = new SceneObject("Fill", root, rect: true);
        // The value becomes the horizontal scale as it is: 1.5 is not cut to 1, so a caller that
        // wants a bar within its frame has to limit the value.
        bar.SetValue(1.5);
        Assert.Equal(new Vector3(1.5f, 1, 1), bar.Bar.Transform.LocalScale);
        // NaN is turned into an empty bar, because a NaN scale would spread into everything
        // computed from the transform.
        bar.SetValue(double.NaN);
        Assert.Equal(new Vector3(0, 1, 1), bar.Bar.Transform.LocalScale);
    }
}
