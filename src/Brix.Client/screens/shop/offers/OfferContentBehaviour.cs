/*
 * SetData rebuilds the pack widgets for an offer and registers for ticks; each Tick then rewrites
 * the countdown from the offer's remaining seconds. At zero or below, the packs are marked expired
 * and ticking stops until SetData is called again. The _ticking flag keeps registration and
 * removal paired across repeated SetData calls, expiry and destruction.
 */
using Brix.Client.Screens.City;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>One layout of the offer popup: title, countdown and a widget per pack; at the end of the time every pack turns expired.</summary>
public sealed class OfferContentBehaviour : Framework.Behaviour, ITickable
{
    private readonly List<OfferPackWidget> _packs = new();
    private bool _ticking;

    /// <summary>Template name of the pack widget.</summary>
    public string OfferPackPrefab { get; set; } = OfferScreens.PackTemplate;

    public Label? Title { get; set; }

    public Label? RemainingTimer { get; set; }

    public SceneObject? PacksContent { get; set; }

    public IOfferDataReadOnly? OfferData { get; private set; }

    public IReadOnlyList<OfferPackWidget> Packs => _packs;

    public void SetData(IOfferDataReadOnly offer, int sortingOrder)
    {
        OfferData = offer;
        foreach (var pack in _packs)
        {
            pack.Owner.Destroy(now: true);
        }

        _packs.Clear();
        // A pack whose template yields no OfferPackWidget is skipped, so Packs can be shorter than
        // the offer's own list.
        foreach (var pack in offer.Packs)
        {
            var widget = PresentationContext?.Host.Engine.Templates.Instantiate(OfferPackPrefab, PacksContent)?.GetComponent<OfferPackWidget>();
            if (widget != null)
            {
                // One above the popup's order: a popup at 10 passes 11 to its packs.
                widget.SetData(pack, sortingOrder + 1);
                _packs.Add(widget);
            }
        }

        Title.Put(Translate(offer.DefData.name));
        if (!_ticking)
        {
            _ticking = true;
            PresentationContext?.AddTickableBehaviour(this);
        }

        // Runs at once so the countdown is filled without waiting for a tick. It must follow the
        // pack loop, because an offer already out of time expires the widgets in _packs here and
        // unregisters again.
        Tick();
    }

    public void Tick()
    {
        if (OfferData == null || IsInvalid)
        {
            return;
        }

        if (OfferPopups.Seconds(this, OfferData) > 0)
        {
            RemainingTimer.Put(OfferPopups.RemainingText(this, OfferData));
            return;
        }

        RemainingTimer.Put(OfferPopups.RemainingText(this, OfferData));
        foreach (var pack in _packs)
        {
            pack.SetExpired();
        }

        StopTicking();
    }

    protected override void Init()
    {
        base.Init();
        Framework.Components.MatchHeight.ProcessOn(Owner);
    }

    protected override void OnDestroyHook()
    {
        StopTicking();
        base.OnDestroyHook();
    }

    private void StopTicking()
    {
        // Reached from both expiry and destruction; the flag makes the second call do nothing.
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableBehaviour(this);
        }
    }
}
