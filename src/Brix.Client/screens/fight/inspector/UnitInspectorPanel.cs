using System.Globalization;
using System.Text;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The developer unit inspector of the fight test and of the campaign in the test build: every fighter carries the stat lists of its unit and of its basic attack and
/// special skill; a tap on a fighter shows them live in a side panel, a tap beside every fighter hides it.
/// </summary>
public sealed class UnitInspectorPanel : Component
{
    [NotCopied] private FightBaseBehaviour _fight = null!;
    [NotCopied] private Label _text = null!;
    [NotCopied] private QuillMoor.Common.EventHandler<UnitSpawnedEvent>? _onSpawned;
    [NotCopied] private QuillMoor.Common.EventHandler<BgClickEvent>? _onClicked;

    /// <summary>The fighter whose numbers are shown; none while the panel is hidden.</summary>
    public UnitView? Inspected { get; private set; }

    public string Text => _text.Text;

    public static UnitInspectorPanel Create(FightBaseBehaviour fight, SceneObject canvas)
    {
        var panel = FightUi.At("Unit Inspector", canvas, 20, 260, 420, 680);
        FightUi.Picture(panel, null, new Brix.Engine.Mathematics.Rgba(0, 0, 0, 0.6f));
        var view = panel.AddComponent<UnitInspectorPanel>();
        view._fight = fight;
        view._text = FightUi.Text(FightUi.At("Stats", panel, 12, 8, 396, 664), "", 18, Brix.Engine.Mathematics.Rgba.White, Brix.Engine.Text.TextAlignment.UpperLeft);
        view._onSpawned = view.OnSpawned;
        view._onClicked = view.OnClicked;
        fight.Services.Events.Register(view._onSpawned);
        fight.Services.Events.Register(view._onClicked);
        panel.SetActive(false);
        return view;
    }

    /// <summary>Shows <paramref name="view"/>'s numbers, or hides the panel for none.</summary>
    public void Inspect(UnitView? view)
    {
        Inspected = view;
        Owner.SetActive(view != null);
        Redraw();
    }

    protected override void OnUpdate() => Redraw();

    protected override void OnDestroyed()
    {
        _fight.Services.Events.Unregister(_onSpawned!);
        _fight.Services.Events.Unregister(_onClicked!);
    }

    private void OnSpawned(UnitSpawnedEvent evt)
    {
        var owner = evt.UnitView.Owner;
        if (owner.GetComponent<UnitViewStats>() == null)
        {
            owner.AddComponent<UnitViewStats>();
            owner.AddComponent<UnitViewSkillStats>();
            owner.AddComponent<UnitViewSkillStats>().IsSpecialSkill = true;
        }
    }

    private void OnClicked(BgClickEvent evt)
    {
        if (evt.FightLoop != _fight.FightLoop || _fight.Camera is not { } camera)
        {
            return;
        }

        var world = camera.ScreenToWorldPoint(evt.ScreenPosition);
        Inspect(_fight.Parts.OfType<BrikClickComponent>().FirstOrDefault()?.GetNearestUnitView(world));
    }

    private void Redraw()
    {
        if (Inspected == null)
        {
            _text.Text = "";
            return;
        }

        var text = new StringBuilder();
        text.Append(Inspected.Owner.Name).Append('\n');
        Append(text, "Stats", Inspected.Owner.GetComponent<UnitViewStats>()?.StatsVisual);
        foreach (var skill in Inspected.Owner.GetComponents<UnitViewSkillStats>())
        {
            Append(text, skill.IsSpecialSkill ? "Special skill" : "Basic attack", skill.HasUnit ? skill.StatsVisual : null);
        }

        _text.Text = text.ToString();
    }

    private static void Append(StringBuilder text, string title, List<StatPair>? pairs)
    {
        if (pairs == null || pairs.Count == 0)
        {
            return;
        }

        text.Append('\n').Append(title).Append('\n');
        foreach (var pair in pairs)
        {
            text.Append(pair.Name).Append(": ").Append(pair.Value.ToString("0.##", CultureInfo.InvariantCulture)).Append('\n');
        }
    }
}
