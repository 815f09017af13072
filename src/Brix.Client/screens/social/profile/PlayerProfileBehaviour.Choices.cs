using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

public sealed partial class PlayerProfileBehaviour
{
    private readonly List<(int DefId, ButtonElement Button)> _avatarCells = new();

    public SceneObject? Avatars { get; set; }

    public SceneObject? AvatarsGrid { get; set; }

    public ScreenKit? Kit { get; set; }

    /// <summary>The option switches in the order of the options command; each shows its state as its caption.</summary>
    public List<(string Code, TextButtonElement Button)> OptionButtons { get; } = new();

    public IReadOnlyList<int> AvatarChoices => _avatarCells.ConvertAll(c => c.DefId);

    /// <summary>Shows the owned icons, in the sheet's unlock order.</summary>
    public void OnAvatarClicked()
    {
        if (AvatarsGrid == null || Kit == null || GameContext is not GameContext game)
        {
            return;
        }

        foreach (var (_, button) in _avatarCells)
        {
            button.Owner.Destroy(now: true);
        }

        _avatarCells.Clear();
        foreach (var row in game.DefinitionsModel.PlayerIconsDefModel.GetDefinitions().Where(r => game.PlayerIconsModel.HasIcon(r.def_id)))
        {
            var defId = row.def_id;
            var cell = new SceneObject("Avatar" + defId, AvatarsGrid, rect: true).Sized(new System.Numerics.Vector2(130, 130));
            Kit.Picture(cell, Kit.Widget("HeroFrameRare"), Brix.Engine.Mathematics.Rgba.White, sliced: true);
            Kit.Icon(cell, "Portrait", Kit.Sprite("icons/portraits", row.icon) ?? Kit.Sprite("icons/portraits", PlayerIcon.DefaultPortrait), new System.Numerics.Vector2(110, 110));
            var button = cell.AddComponent<ButtonElement>();
            button.EngineButton.TargetGraphic = cell.GetComponent<Image>();
            button.OnClickEvent.AddListener(() => OnAvatarChosen(defId));
            _avatarCells.Add((defId, button));
        }

        Avatars?.SetActive(true);
    }

    public void OnAvatarChosen(int defId)
    {
        Avatars?.SetActive(false);
        AddCommand(new ChangePlayerAvatarInput { IconDefId = defId });
        Refresh();
    }

    public void OnAvatarsClosed() => Avatars?.SetActive(false);

    /// <summary>Flips one switch and sends all six options; the language stays.</summary>
    public void OnOptionClicked(int index)
    {
        if (GameContext?.OptionsModelReadOnly is not { } options)
        {
            return;
        }

        bool[] values = [options.PlayMusic, options.PlaySound, options.WarnBeforeGemSpend, options.WarnBeforeCurrencySpend, options.VipBadge];
        values[index] = !values[index];
        AddCommand(new ChangeOptionsInput
        {
            PlayMusic = values[0],
            PlaySound = values[1],
            WarnBeforeGemSpend = values[2],
            WarnBeforeCurrencySpend = values[3],
            VipBadge = values[4],
            Language = options.Language,
        });
        RefreshOptions();
    }

    private void RefreshOptions()
    {
        if (GameContext?.OptionsModelReadOnly is not { } options)
        {
            return;
        }

        bool[] values = [options.PlayMusic, options.PlaySound, options.WarnBeforeGemSpend, options.WarnBeforeCurrencySpend, options.VipBadge];
        for (var i = 0; i < OptionButtons.Count && i < values.Length; i++)
        {
            var (code, button) = OptionButtons[i];
            button.Text.Put((Translate(code) ?? code) + ": " + (Translate(values[i] ? "SOC022" : "SOC023") ?? (values[i] ? "On" : "Off")));
        }
    }
}
