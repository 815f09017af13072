/*
 * Builds a wave marker in code and swaps its sprite with the wave's state. Markers must come from
 * Create, which fills the image and art that SetState uses. WavesBarBehaviour then shows or hides
 * each marker and picks its state.
 */
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>One wave marker: a sprite per state; the last wave shows the boss marker.</summary>
public sealed class WaveBehaviour : Component
{
    private Image _image = null!;
    private ArtLibrary _art = null!;

    public WaveState State { get; private set; }

    public static WaveBehaviour Create(SceneObject parent, ArtLibrary art, float x)
    {
        var o = FightUi.At("Wave", parent, x, 0, 40, 40);
        var wave = o.AddComponent<WaveBehaviour>();
        wave._art = art;
        wave._image = FightUi.Picture(o, null, Brix.Engine.Mathematics.Rgba.White);
        return wave;
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void SetState(WaveState state)
    {
        State = state;
        _image.Sprite = _art.Sprite("ui/widgets", state switch
        {
            WaveState.Finished => "WaveMarkerDone",
            WaveState.Current => "WaveMarkerCurrent",
            WaveState.Next => "WaveMarkerNext",
            WaveState.LastUnfinished => "WaveMarkerBossCurrent",
            WaveState.LastFinished => "WaveMarkerBossDone",
            _ => "WaveMarkerNext",
        });
        // Unstarted shares the Next sprite through the default arm, so only the lower opacity
        // tells them apart. At wave 2 of 5, marker 3 is opaque while 4 and 5 are faded.
        _image.Colour = state == WaveState.Unstarted ? new Brix.Engine.Mathematics.Rgba(1, 1, 1, 0.55f) : Brix.Engine.Mathematics.Rgba.White;
    }
}
