using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The player panel of an arena row: rank, name, level, power and the division's score (rating or badges), with a
/// fight button on an opponent's panel and a defence button on the own one. In badge divisions the counter shows the
/// server's total plus the badges still in flight.
/// </summary>
public sealed class ArenaYouRowBehaviour : Behaviour
{
    [NotCopied] private Tween? _tweener;
    private SegmentPlayer? _data;
    private bool _isMe;

    public Label? OrderText { get; set; }

    public Label? PlayerNameText { get; set; }

    /// <summary>"Lv." and the player's level, under the name.</summary>
    public Label? ActivityText { get; set; }

    public Label? PowerText { get; set; }

    public Label? EloText { get; set; }

    public Label? BadgesText { get; set; }

    public SceneObject? EloPanel { get; set; }

    public SceneObject? BadgesPanel { get; set; }

    /// <summary>The badge medal of a badges division; its centre is where flying badges land and leave.</summary>
    public SceneObject? BadgePanel { get; set; }

    public TextButtonElement? FightButton { get; set; }

    public TextButtonElement? DefenseButton { get; set; }

    public int FlyingBadges
    {
        get => _data?.FlyingBadges ?? 0;
        set
        {
            if (_data != null)
            {
                _data.FlyingBadges = value;
            }
        }
    }

    public void SetData(SegmentPlayer player, ArenaDivisionDefData? division, bool isMe, bool isChallenger)
    {
        ArgumentNullException.ThrowIfNull(player);
        _ = isChallenger;
        _data = player;
        _isMe = isMe;
        PlayerNameText?.Text = isMe ? Translate("BLD053") ?? player.Player?.Name ?? "" : player.Player?.Name ?? "";
        OrderText?.Text = player.Rank.ToString(CultureInfo.InvariantCulture);
        PowerText?.Text = Translate("ARN201", FormatNumber(player.Power)) ?? FormatNumber(player.Power);
        ActivityText?.Text = (Translate("ADS036") ?? "Lv.") + " " + (player.Player?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
        var badges = division?.score_type == "badges";
        EloPanel?.SetActive(!badges);
        BadgesPanel?.SetActive(badges);
        BadgePanel?.SetActive(badges);
        if (badges)
        {
            RefreshBadges(false);
        }
        else
        {
            EloText?.Text = Translate("ARN202", player.Elo) ?? player.Elo.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Viewport position (0 to 1) of the medal's centre.</summary>
    public Vector2 GetBadgePosition() => ViewportPosition.Of((BadgePanel ?? Owner).Rect, CanvasCamera);

    /// <summary>Where the instant-promotion bubble points: the medal.</summary>
    public Vector2 GetTooltipPosition() => GetBadgePosition();

    public void OnMedalClicked() => EventAggregator?.Trigger(new MedalClickedEvent(GetTooltipPosition()));

    public void ShowFightButton() => FightButton?.Owner.SetActive(true);

    public void HideFightButton() => FightButton?.Owner.SetActive(false);

    /// <summary>Redraws the badge counter; on the own panel a change bumps it.</summary>
    public void RefreshBadges(bool withAnimation)
    {
        if (_data is not { } player || BadgesText == null)
        {
            return;
        }

        var score = player.TotalBadges + player.FlyingBadges;
        BadgesText.Text = Translate("ARN203", score) ?? score.ToString(CultureInfo.InvariantCulture);
        if (withAnimation && _isMe)
        {
            PlayAnimation();
        }
    }

    /// <summary>The counter's bump: squeezed, stretched, flattened, then back; a running bump restarts.</summary>
    public void PlayAnimation()
    {
        if (BadgesText?.Owner.Transform is not { } t)
        {
            return;
        }

        _tweener?.Kill();
        t.LocalScale = Vector3.One;
        Step(t, new Vector3(0.8f, 1.5f, 1), 0.1f, 0, () =>
            Step(t, new Vector3(0.7f, 1.8f, 1), 0.23f, 0, () =>
                Step(t, new Vector3(2, 0.6f, 1), 0.12f, 0.16f, () =>
                    Step(t, Vector3.One, 0.12f, 0, null))));
    }

    protected override void OnDestroyHook()
    {
        _tweener?.Kill();
        base.OnDestroyHook();
    }

    private void Step(Transform t, Vector3 scale, float duration, float delay, Action? next)
    {
        _tweener = t.ScaleTo(scale, duration).SetDelay(delay);
        if (next != null)
        {
            _tweener.OnComplete(next);
        }
    }

    private static string FormatNumber(double value) => Brix.Core.Framework.NumberFormatter.ToFormattedString(value);

    /// <summary>
    /// Left to right without overlap: rank, name and level, power, score, the medal, then the panel's button: the
    /// defence button on the own panel, the fight button on an opponent's.
    /// </summary>
    public static ArenaYouRowBehaviour Build(SceneObject root, ScreenKit kit, bool mine, ArenaPlayerRowBehaviour row)
    {
        var owner = new SceneObject(mine ? "MyPanel" : "FightPanel", root, rect: true).Fill();
        var panel = owner.AddComponent<ArenaYouRowBehaviour>();
        panel.OrderText = kit.Title(new SceneObject("OrderText", owner, rect: true).At(new Vector2(0, 0.5f), new Vector2(110, 80), new Vector2(30, 0)), "", 44, ScreenKit.TextDark);
        panel.PlayerNameText = kit.Text(new SceneObject("PlayerNameText", owner, rect: true).At(new Vector2(0, 0.5f), new Vector2(460, 48), new Vector2(170, 16)), "", 34, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        panel.PlayerNameText.AutoSize = true;
        panel.PlayerNameText.MinSize = 20;
        panel.PlayerNameText.MaxSize = 34;
        panel.ActivityText = kit.Text(new SceneObject("ActivityText", owner, rect: true).At(new Vector2(0, 0.5f), new Vector2(460, 36), new Vector2(170, -24)), "", 26, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        panel.PowerText = kit.Text(new SceneObject("PowerText", owner, rect: true).At(new Vector2(0, 0.5f), new Vector2(260, 80), new Vector2(640, 0)), "", 32, ScreenKit.TextDark);
        panel.EloPanel = new SceneObject("EloPanel", owner, rect: true).At(new Vector2(0, 0.5f), new Vector2(190, 80), new Vector2(910, 0));
        panel.EloText = kit.Text(new SceneObject("EloText", panel.EloPanel, rect: true).Fill(), "", 32, ScreenKit.TextDark);
        panel.BadgesPanel = new SceneObject("BadgesPanel", owner, rect: true).At(new Vector2(0, 0.5f), new Vector2(190, 80), new Vector2(910, 0));
        panel.BadgesText = kit.Text(new SceneObject("BadgesText", panel.BadgesPanel, rect: true).Fill(), "", 32, ScreenKit.TextDark);
        var medal = kit.IconButton(owner, "BadgePanel", "ButtonInfo", 60);
        medal.Images[0].Sprite = kit.Sprite(ArenaArt.Atlas, "BadgeTrophy");
        medal.Owner.At(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(1105, 0));
        GearKit.Bind<ButtonElement, ArenaYouRowBehaviour>(medal, p => p.OnMedalClicked());
        panel.BadgePanel = medal.Owner;
        if (mine)
        {
            var defense = kit.Button(owner, "DefenceButton", row.Translate("ARN208") ?? "Defence", ScreenKit.ButtonColour.Blue, new Vector2(220, 80));
            defense.Owner.At(new Vector2(1, 0.5f), new Vector2(220, 80), new Vector2(-30, 0));
            GearKit.Bind<TextButtonElement, ArenaPlayerRowBehaviour>(defense, r => r.OnSetDefenseClicked());
            panel.DefenseButton = defense;
        }
        else
        {
            var fight = kit.Button(owner, ArenaPlayerRowBehaviour.FightButtonName, row.Translate("ARN207") ?? "Fight", ScreenKit.ButtonColour.Red, new Vector2(220, 80));
            fight.Owner.At(new Vector2(1, 0.5f), new Vector2(220, 80), new Vector2(-30, 0));
            GearKit.Bind<TextButtonElement, ArenaPlayerRowBehaviour>(fight, r => r.OnFightClicked());
            panel.FightButton = fight;
        }

        return panel;
    }

    /// <summary>The own medal was pressed; the position is in viewport coordinates.</summary>
    public sealed record MedalClickedEvent(Vector2 Position) : IEvent;
}
