using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The player panel of an arena row: rank, name, level, power and the division's score (rating or badges), with a
/// fight button on an opponent's panel (the rating divisions' own fight button there) and a defence button on the own
/// one. In badge divisions the counter shows the server's total plus the badges still in flight.
/// </summary>
public sealed class ArenaYouRowBehaviour : Behaviour
{
    [NotCopied] private Tween? _tweener;
    private SegmentPlayer? _data;
    private bool _isMe;

    public Label? OrderText { get; set; }

    /// <summary>The player's avatar, beside the rank.</summary>
    public Social.PlayerIcon? PlayerIcon { get; set; }

    /// <summary>The plate of a segment row; a challenger's row shows <see cref="ChallengerBackgroundPanel"/> instead.</summary>
    public SceneObject? BackgroundPanel { get; set; }

    public SceneObject? ChallengerBackgroundPanel { get; set; }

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

    /// <summary>The fight button of a badges division.</summary>
    public TextButtonElement? FightButton { get; set; }

    /// <summary>The fight button of a rating division: the attack costs a ticket and moves the rating.</summary>
    public TextButtonElement? EloFightButton { get; set; }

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
        _data = player;
        _isMe = isMe;
        PlayerNameText?.Text = isMe ? Translate("BLD053") ?? player.Player?.Name ?? "" : player.Player?.Name ?? "";
        OrderText?.Text = player.Rank.ToString(CultureInfo.InvariantCulture) + ".";
        PowerText?.Text = Translate("ARN201", FormatNumber(player.Power)) ?? FormatNumber(player.Power);
        ActivityText?.Text = (Translate("ADS036") ?? "Lv.") + " " + (player.Player?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
        var badges = division?.score_type == "badges";
        FightButton?.Owner.SetActive(badges);
        EloFightButton?.Owner.SetActive(!badges);
        BackgroundPanel?.SetActive(!isChallenger);
        ChallengerBackgroundPanel?.SetActive(isChallenger);
        if (player.Player != null)
        {
            PlayerIcon?.SetData(player.Player);
        }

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

    /// <summary>A beaten opponent offers no attack in either kind of division.</summary>
    public void HideFightButtons()
    {
        HideFightButton();
        EloFightButton?.Owner.SetActive(false);
    }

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
    /// Left to right without overlap: rank, avatar, name and level, power, score, the medal, then the panel's button:
    /// the defence button on the own panel, a fight button on an opponent's. The plates lie under everything.
    /// </summary>
    public static ArenaYouRowBehaviour Build(SceneObject root, ScreenKit kit, bool mine, ArenaPlayerRowBehaviour row)
    {
        var owner = new SceneObject(mine ? "MyPanel" : "FightPanel", root, rect: true).Fill();
        var panel = owner.AddComponent<ArenaYouRowBehaviour>();
        panel.BackgroundPanel = Plate(owner, kit, "BackgroundPanel", mine ? OwnPlate : OtherPlate);
        panel.ChallengerBackgroundPanel = Plate(owner, kit, "ChallengerBackgroundPanel", ChallengerPlate);
        panel.ChallengerBackgroundPanel.SetActive(false);
        panel.OrderText = kit.Title(new SceneObject("OrderText", owner, rect: true).At(new Vector2(0, 0.5f), new Vector2(110, 80), new Vector2(16, 0)), "", 40, ScreenKit.TextDark);
        panel.PlayerIcon = Social.SocialKit.Avatar(kit, owner, 80);
        panel.PlayerIcon.Owner.At(new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(134, 0));
        panel.PlayerNameText = kit.Text(new SceneObject("PlayerNameText", owner, rect: true).At(new Vector2(0, 0.5f), new Vector2(400, 44), new Vector2(230, 16)), "", 34, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        panel.PlayerNameText.AutoSize = true;
        panel.PlayerNameText.MinSize = 20;
        panel.PlayerNameText.MaxSize = 34;
        panel.ActivityText = kit.Text(new SceneObject("ActivityText", owner, rect: true).At(new Vector2(0, 0.5f), new Vector2(400, 32), new Vector2(230, -20)), "", 24, ScreenKit.TextDark, TextAlignment.MiddleLeft);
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
            panel.FightButton = FightButtonOf(owner, kit, row, ArenaPlayerRowBehaviour.FightButtonName, null);
            // A rating attack is paid with an arena ticket: its button carries the ticket.
            panel.EloFightButton = FightButtonOf(owner, kit, row, "EloFightButton", "ArenaTicket");
        }

        return panel;
    }

    private static readonly Rgba OwnPlate = new(0.98f, 0.86f, 0.45f);
    private static readonly Rgba OtherPlate = new(0.93f, 0.9f, 0.84f);
    private static readonly Rgba ChallengerPlate = new(0.86f, 0.78f, 0.98f);

    private static SceneObject Plate(SceneObject owner, ScreenKit kit, string name, Rgba tint)
    {
        var plate = new SceneObject(name, owner, rect: true).Fill(4);
        kit.Picture(plate, kit.Widget("Panel"), tint, sliced: true).RaycastTarget = false;
        return plate;
    }

    private static TextButtonElement FightButtonOf(SceneObject owner, ScreenKit kit, ArenaPlayerRowBehaviour row, string name, string? icon)
    {
        var fight = kit.Button(owner, name, row.Translate("ARN207") ?? "Fight", ScreenKit.ButtonColour.Red, new Vector2(220, 80), icon);
        fight.Owner.At(new Vector2(1, 0.5f), new Vector2(220, 80), new Vector2(-30, 0));
        GearKit.Bind<TextButtonElement, ArenaPlayerRowBehaviour>(fight, r => r.OnFightClicked());
        return fight;
    }

    /// <summary>The own medal was pressed; the position is in viewport coordinates.</summary>
    public sealed record MedalClickedEvent(Vector2 Position) : IEvent;
}
