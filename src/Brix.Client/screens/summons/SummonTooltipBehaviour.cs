using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>The summon screen's help: the chance of each star tier of the golden, basic and friendship machines, from the sheet.</summary>
public sealed class SummonTooltipBehaviour : PopupBehaviour<SummonTooltipBehaviour.OpenProperties>
{
    /// <summary>The (machine, stars) pairs the help text names, in the order of its arguments.</summary>
    public static readonly (Gacha Machine, int Stars)[] Pairs =
    [
        (Gacha.GoldenSummon, 5), (Gacha.GoldenSummon, 4), (Gacha.GoldenSummon, 3),
        (Gacha.BasicSummon, 5), (Gacha.BasicSummon, 4), (Gacha.BasicSummon, 3), (Gacha.BasicSummon, 2), (Gacha.BasicSummon, 1),
        (Gacha.FriendSummon, 5), (Gacha.FriendSummon, 4), (Gacha.FriendSummon, 3), (Gacha.FriendSummon, 2), (Gacha.FriendSummon, 1),
    ];

    private string? _helpText;

    public Label? Text { get; set; }

    public override PopupId PopupId => Popup.SummonTooltip;

    protected override bool IsFromPrefab => true;

    /// <summary>
    /// The 13 chances as percentages. The sheet is read as a whole; a pair listed twice or missing is a sheet
    /// error, reported by name rather than shown as a wrong number.
    /// </summary>
    public static float[] Chances(IEnumerable<GachaChanceDefData> rows)
    {
        var map = new Dictionary<(string?, int), float>();
        foreach (var row in rows)
        {
            if (!map.TryAdd((row.gacha_id, row.stars), row.chance / 100f))
            {
                throw new InvalidDataException("GachaChances: " + row.gacha_id + " lists " + row.stars + " stars twice");
            }
        }

        return Pairs.Select(p => map.TryGetValue((p.Machine.ToString(), p.Stars), out var chance)
            ? chance
            : throw new InvalidDataException("GachaChances: " + p.Machine + " lacks " + p.Stars + " stars")).ToArray();
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (_helpText == null && DefinitionsModel is { } definitions)
        {
            _helpText = Translate("BLD163", Chances(definitions.GachaChancesDefModel.GetDefinitions()).Cast<object>().ToArray());
        }

        if (Text != null)
        {
            Text.Text = _helpText ?? string.Empty;
        }
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<SummonTooltipBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1100, 760));
        animator.Content = window;
        kit.Header(window, popup.Translate("SUM003") ?? "Chances", code: "SUM003");
        popup.CloseButton = Weapons.GearKit.Bind<ButtonElement, SummonTooltipBehaviour>(kit.CloseButton(window, static () => { }), p => p.OnCloseButtonClicked());
        popup.Text = kit.Paragraph(kit.Body(window, top: 130, inset: 60), "Text", string.Empty, new Vector2(980, 560), 32);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public int OverrideCameraDepth { get; set; }
    }
}
