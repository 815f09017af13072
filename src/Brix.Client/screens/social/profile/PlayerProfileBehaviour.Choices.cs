using Brix.Client.App.Audio;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

public sealed partial class PlayerProfileBehaviour
{
    private readonly List<AvatarIcon> _avatarCells = new();
    private bool[] _options = [];
    private bool[] _optionsBase = [];
    private string _language = "";
    private string _languageBase = "";

    public SceneObject? Avatars { get; set; }

    public SceneObject? AvatarsGrid { get; set; }

    public ScreenKit? Kit { get; set; }

    /// <summary>The option switches in the order of the options command; each shows its state as its caption.</summary>
    public List<(string Code, TextButtonElement Button)> OptionButtons { get; } = new();

    public IReadOnlyList<int> AvatarChoices => _avatarCells.ConvertAll(c => c.Definition!.def_id);

    /// <summary>Shows the owned icons in the order they were unlocked; an owned id without a row is left out.</summary>
    public void OnAvatarClicked()
    {
        if (AvatarsGrid == null || Kit == null || GameContext is not GameContext game)
        {
            return;
        }

        foreach (var cell in _avatarCells)
        {
            cell.Owner.Destroy(now: true);
        }

        _avatarCells.Clear();
        foreach (var owned in game.PlayerIconsModel.GetPlayerIcons())
        {
            if (game.DefinitionsModel.PlayerIconsDefModel.GetDefinition(owned.DefId, true, false) is not { } row)
            {
                continue;
            }

            var cell = new SceneObject("Avatar" + row.def_id, AvatarsGrid, rect: true).Sized(new System.Numerics.Vector2(130, 130));
            var frame = Kit.Picture(cell, Kit.Widget("HeroFrameRare"), Brix.Engine.Mathematics.Rgba.White, sliced: true);
            var avatar = cell.AddComponent<AvatarIcon>();
            avatar.EngineButton.TargetGraphic = frame;
            avatar.Kit = Kit;
            avatar.Icon = Kit.Icon(cell, "Portrait", null, new System.Numerics.Vector2(110, 110));
            avatar.Icon.RaycastTarget = false;
            avatar.Set(row);
            _avatarCells.Add(avatar);
        }

        Avatars?.SetActive(true);
    }

    /// <summary>A pick, the current avatar included, changes the avatar.</summary>
    public void OnAvatarChosen(int defId)
    {
        Avatars?.SetActive(false);
        AddCommand(new ChangePlayerAvatarInput { IconDefId = defId });
        Refresh();
    }

    private void OnAvatarIconClicked(AvatarIcon.OnClickedEvent e)
    {
        if (IsActive)
        {
            OnAvatarChosen(e.IconId);
        }
    }

    public void OnAvatarsClosed() => Avatars?.SetActive(false);

    /// <summary>Flips one switch; music and sound follow at once, everything is sent when the popup closes.</summary>
    public void OnOptionClicked(int index)
    {
        if (index < 0 || index >= _options.Length)
        {
            return;
        }

        _options[index] = !_options[index];
        RaiseAudioSwitch(index);
        RefreshOptions();
    }

    /// <summary>The switches as edited in this opening: music, sound, gem and currency confirmations, VIP badge.</summary>
    public IReadOnlyList<bool> EditedOptions => _options;

    private void OpenOptions()
    {
        if (GameContext?.OptionsModelReadOnly is not { } options)
        {
            return;
        }

        _options = [options.PlayMusic, options.PlaySound, options.WarnBeforeGemSpend, options.WarnBeforeCurrencySpend, options.VipBadge];
        _optionsBase = [.. _options];
        _language = options.Language ?? "";
        _languageBase = _language;
        RaiseAudioSwitch(0);
        RaiseAudioSwitch(1);
        RefreshOptions();
    }

    /// <summary>One command with all six options, only when something differs from the opening.</summary>
    private void CloseOptions()
    {
        if (_optionsBase.Length == 0)
        {
            return;
        }

        var changed = !_options.SequenceEqual(_optionsBase) || _language != _languageBase;
        _optionsBase = [];
        if (!changed)
        {
            return;
        }

        if (_language == "GL")
        {
            _language = "EN";
        }

        AddCommand(new ChangeOptionsInput
        {
            PlayMusic = _options[0],
            PlaySound = _options[1],
            WarnBeforeGemSpend = _options[2],
            WarnBeforeCurrencySpend = _options[3],
            VipBadge = _options[4],
            Language = _language,
        });
    }

    private void RaiseAudioSwitch(int index)
    {
        IEvent? request = index switch
        {
            0 => _options[0] ? new MusicManager.MusicOnRequestedEvent() : new MusicManager.MusicOffRequestedEvent(),
            1 => _options[1] ? new MusicManager.SoundOnRequestedEvent() : new MusicManager.SoundOffRequestedEvent(),
            _ => null,
        };
        if (request != null)
        {
            EventAggregator?.Trigger(request);
        }
    }

    private void RefreshOptions()
    {
        for (var i = 0; i < OptionButtons.Count && i < _options.Length; i++)
        {
            var (code, button) = OptionButtons[i];
            button.Text.Put((Translate(code) ?? code) + ": " + (Translate(_options[i] ? "SOC022" : "SOC023") ?? (_options[i] ? "On" : "Off")));
        }
    }
}
