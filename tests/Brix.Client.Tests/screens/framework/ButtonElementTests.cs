/*
 * Drives buttons through simulated clicks and checks which clicks count, how locks and hide
 * requests act, which messages and sounds follow, and which button an address finds. Most tests
 * take a button and its click counter from NewButton; the ones about requests made in advance open
 * the hero detail popup instead. The result then depends on simulated time, moved on with Frames
 * and Seconds, because clicks and messages that follow too soon are dropped. Texts reads the
 * floating messages back from their canvas.
 */
using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class ButtonElementTests
{
    [Fact]
    public void Repeated_clicks_within_the_guard_count_once()
    {
        using var bed = new ScreensTestbed();
        var (button, clicks) = NewButton(bed, "Guarded");
        var heard = new List<string>();
        bed.Context.EventAggregator.Register<ButtonElement.ClickedEvent>(e => heard.Add(e.Name));

        // The clicks fall at about 0, 0.5 and 0.8 seconds. The second is refused and the third
        // accepted, although it comes only 0.3 seconds after the second, so a refused click must
        // not start the guard again.
        bed.Click(button.Owner);
        bed.Seconds(0.5f);
        bed.Click(button.Owner);
        Assert.Equal(1, clicks());
        bed.Seconds(0.3f);
        bed.Click(button.Owner);
        Assert.Equal(2, clicks());
        Assert.Equal(["Guarded", "Guarded"], heard);
    }

    [Fact]
    public void Locks_hold_per_type_and_only_the_last_release_restores_the_button()
    {
        using var bed = new ScreensTestbed();
        var (button, clicks) = NewButton(bed, "Locks");
        var image = button.Images[0];

        // Two locks of different types are held at once. Releasing one leaves the button grey and
        // not interactable, because the other type still holds it.
        button.Lock(LockType.Tutorial, "later", true, null);
        button.Lock(LockType.NoCurrencies, "gold", true, null);
        button.Unlock(LockType.Tutorial);
        Assert.True(button.IsLockedBy(LockType.NoCurrencies));
        Assert.False(button.EngineButton.Interactable);
        Assert.Equal(MaterialKind.Greyscale, image.Material?.Kind);
        Assert.Single(button.Owner.GetComponentsInChildren<ButtonLock>());

        // This type was never locked, so its release must change nothing. A plain count of locks
        // would drop to zero here and free the button while NoCurrencies still holds it.
        button.Unlock(LockType.Time);
        Assert.True(button.IsLocked);
        button.Unlock(LockType.NoCurrencies);
        bed.Frames(1);
        Assert.False(button.IsLocked);
        Assert.True(button.EngineButton.Interactable);
        Assert.Null(image.Material);
        Assert.Equal(Rgba.White, image.Colour);
        bed.Click(button.Owner);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_locked_button_greys_with_the_material_the_asset_model_serves_under_its_address()
    {
        using var bed = new ScreensTestbed();
        var tinted = new Material("GrayscaleSprite", MaterialKind.Greyscale);
        // Registered before the lock, so that the lookup by address can find this very instance.
        // Assert.Same then tells it apart from any other greyscale material, which a check of the
        // kind alone could not do.
        bed.Host.Assets.Register("GrayscaleSprite", tinted);
        void NextFrame(Action action) => bed.Host.MainThread.Post(_ => action(), null);
        bed.Context.AssetModel = new Brix.Client.App.Assets.SimpleAssetModel(bed.Host.Assets, new Brix.Client.App.Assets.EngineAssetsLoaderWithCache(bed.Host.Assets, NextFrame), NextFrame);
        var (button, _) = NewButton(bed, "Served");

        button.Lock(LockType.Tutorial, "later", true, null);
        // No frame runs between the lock and this check, so the button must have the material at
        // once; one delivered through NextFrame would come too late.
        Assert.Same(tinted, button.Images[0].Material);
        Assert.Same(tinted, bed.Context.AssetModel!.GetMaterialBlocking("GrayscaleSprite"));
        button.Unlock(LockType.Tutorial);
        bed.Frames(1);
        Assert.Null(button.Images[0].Material);
    }

    [Fact]
    public void A_click_on_a_locked_button_says_why_as_a_floating_text_and_does_not_click()
    {
        using var bed = new ScreensTestbed();
        var (button, clicks) = NewButton(bed, "Explains");
        // Clicks on the locked button are counted apart from accepted ones, which shows that the
        // click took the lock path and did not simply get lost.
        var lockClicks = 0;
        button.OnLockClickEvent.AddListener(() => lockClicks++);
        button.Lock(LockType.Tutorial, "Finish the campaign first", true, null);
        bed.Frames(1);

        bed.Click(button.Owner);
        bed.Seconds(0.2f);

        Assert.Equal(0, clicks());
        Assert.Equal(1, lockClicks);
        var texts = bed.Find("FlyingTexts", "FlyingTextsCanvas").GetComponent<FlyingUITextsBehaviour>()!.Instances;
        Assert.Equal(["Finish the campaign first"], texts.Select(t => t.Text));
    }

    [Fact]
    public void A_negative_response_within_a_second_shows_once()
    {
        using var bed = new ScreensTestbed();
        var (button, _) = NewButton(bed, "Refuses");
        // The calls fall at 0, 0.5 and 1.2 seconds. The second is dropped, being within a second
        // of the first. The third passes though it is only 0.7 seconds after the second, so a
        // dropped call must not extend the wait.
        button.ShowNegativeResponse("No");
        bed.Seconds(0.5f);
        button.ShowNegativeResponse("No");
        bed.Seconds(0.2f);
        Assert.Single(Texts(bed));
        var first = Texts(bed)[0];
        bed.Seconds(0.5f);
        button.ShowNegativeResponse("No");
        bed.Seconds(0.2f);

        // The new message replaces the copy still fading, so fast taps never stack copies on one another.
        var second = Assert.Single(Texts(bed));
        Assert.NotSame(first, second);
        Assert.False(first.Owner.ActiveSelf);
        // Full opacity shows that the new text starts its own fade and does not carry on from the
        // faded state of the one it replaced.
        Assert.Equal(1f, second.Alpha, 0.01f);
    }

    [Fact]
    public void Fast_taps_on_a_locked_button_show_its_reason_once_at_a_time_and_other_messages_stay()
    {
        using var bed = new ScreensTestbed();
        var (button, _) = NewButton(bed, "Locked");
        button.Lock(LockType.Tutorial, "Finish the campaign first", true, null);
        // An unrelated message is shown first, so that the ordered list at the end proves two
        // things: the taps did not remove it, and they left a single copy of the lock reason
        // behind it.
        bed.Context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, "Welcome back");
        bed.Frames(1);
        for (var i = 0; i < 5; i++)
        {
            bed.Click(button.Owner);
            bed.Seconds(0.1f);
        }

        Assert.Equal(["Welcome back", "Finish the campaign first"], Texts(bed).Select(t => t.Text));
    }

    [Fact]
    public void A_stopped_blink_can_start_again()
    {
        using var bed = new ScreensTestbed();
        var (button, _) = NewButton(bed, "Blinks");
        button.StartBlink();
        bed.Seconds(0.3f);
        button.StopBlink();
        Assert.False(button.IsBlinking);
        // The first blink was stopped 0.3 seconds in. The restart must set full red itself, since
        // no frame runs before the colour is read.
        button.StartBlink();
        Assert.True(button.IsBlinking);
        Assert.Equal(new Rgba(1, 0, 0, 1), ((Image)button.EngineButton.TargetGraphic!).Colour);
    }

    [Fact]
    public void Destroying_a_duplicate_leaves_the_live_button_registered()
    {
        using var bed = new ScreensTestbed();
        var (first, _) = NewButton(bed, "Twin");
        var (second, _) = NewButton(bed, "Twin");
        // Both buttons share one address and the first one made keeps it. Removing the entry by
        // address alone when the second is destroyed would lose the live button, so the owner of
        // the entry has to be checked.
        Assert.Same(first, ButtonElement.Get("Test", "Twin"));
        second.Owner.Destroy();
        bed.Frames(1);
        Assert.Same(first, ButtonElement.Get("Test", "Twin"));
        Assert.Same(first, VisualElement.Get("Test", "Twin"));
        first.Owner.Destroy();
        bed.Frames(1);
        Assert.Null(ButtonElement.Get("Test", "Twin"));
    }

    [Fact]
    public void A_tutorial_id_is_the_address_whatever_the_object_is_called()
    {
        using var bed = new ScreensTestbed();
        var o = new SceneObject("Whatever", bed.Find("Test", "HubCanvas"), rect: true);
        // The object stays inactive until TutorialID is set, so the button first becomes active
        // with its final address.
        o.SetActive(false);
        var button = o.AddComponent<ButtonElement>();
        button.TutorialID = "Popups:SpecialButton";
        o.SetActive(true);
        // The id splits at the colon into the screen part and the name part, and it replaces the
        // address that the object's place and name would give.
        Assert.Same(button, ButtonElement.Get("Popups", "SpecialButton"));
        Assert.Null(ButtonElement.Get("Test", "Whatever"));
    }

    [Fact]
    public void A_lock_asked_for_before_the_button_exists_is_applied_when_it_is_made_and_again_when_made_anew()
    {
        using var bed = new ScreensTestbed();
        // The popup is not open yet, so no such button exists. The request has to be remembered by
        // address and applied when the popup creates the button.
        bed.Context.EventAggregator.Trigger(new LockButtonRequestedEvent("UpgradeButton", DemoIds.HeroDetail.Id, true, "BLD033", LockType.Tutorial));
        bed.Context.PopupModel.OpenPopup(DemoIds.HeroDetail, new HeroDetailPopup.Properties());
        bed.Seconds(1);
        var upgrade = ButtonElement.Get(DemoIds.HeroDetail.Id, "UpgradeButton")!;
        Assert.True(upgrade.IsLockedBy(LockType.Tutorial));
        // The reason was handed over as a key and reads back from the lock model as the text for
        // it.
        Assert.Equal("Not enough resources", bed.Context.LockModel.IsLocked(DemoIds.HeroDetail.Id, "UpgradeButton")!.Reason);

        // An unlock of another type clears what the model remembers for this address, but the live
        // button compares types and keeps its Tutorial lock.
        bed.Context.EventAggregator.Trigger(new UnlockButtonRequestedEvent("UpgradeButton", DemoIds.HeroDetail.Id, LockType.Time));
        Assert.Null(bed.Context.LockModel.IsLocked(DemoIds.HeroDetail.Id, "UpgradeButton"));
        Assert.True(upgrade.IsLockedBy(LockType.Tutorial));
    }

    [Fact]
    public void Show_and_hide_requests_wait_for_their_element_and_follow_a_rename()
    {
        using var bed = new ScreensTestbed();
        // As with locks, the request comes before the element exists and must take effect when the
        // popup creates it.
        bed.Context.EventAggregator.Trigger(new HideElementRequestedEvent("LinkButton", DemoIds.HeroDetail.Id));
        bed.Context.PopupModel.OpenPopup(DemoIds.HeroDetail, new HeroDetailPopup.Properties());
        bed.Seconds(1);
        var link = ButtonElement.Get(DemoIds.HeroDetail.Id, "LinkButton")!;
        Assert.False(link.Owner.ActiveSelf);

        bed.Context.EventAggregator.Trigger(new ShowElementRequestedEvent("LinkButton", DemoIds.HeroDetail.Id));
        Assert.True(link.Owner.ActiveSelf);
        // The remembered entry still says hidden after the live element was shown, so it must not
        // be read as the element's present state.
        Assert.False(bed.Context.VisibilityModel.GetMemory(DemoIds.HeroDetail.Id, "LinkButton")!.IsVisible);

        // A rename has to move both the registration and the remembered visibility; the old name
        // must keep neither.
        link.Rename("HeroesLink");
        Assert.Same(link, ButtonElement.Get(DemoIds.HeroDetail.Id, "HeroesLink"));
        Assert.Null(bed.Context.VisibilityModel.GetMemory(DemoIds.HeroDetail.Id, "LinkButton"));
        Assert.NotNull(bed.Context.VisibilityModel.GetMemory(DemoIds.HeroDetail.Id, "HeroesLink"));
    }

    [Fact]
    public void With_a_confirmation_the_second_click_in_time_acts_once_and_a_late_one_asks_again()
    {
        using var bed = new ScreensTestbed();
        var (button, clicks) = NewButton(bed, "Confirms");
        button.AddConfirm("Tap again");
        var confirm = button.Owner.GetComponent<ButtonConfirm>()!;

        // With a confirmation, the first click only asks: it shows the message and starts the
        // wait, and the click event is not raised.
        bed.Click(button.Owner);
        Assert.Equal(0, clicks());
        Assert.True(confirm.WaitsForSecondClick);
        bed.Seconds(0.5f);
        Assert.Equal(["Tap again"], Texts(bed).Select(t => t.Text));
        // This click comes about 0.5 seconds after the asking one, a gap at which the guard
        // refuses a repeated click. It counts here, so the asking click must not start the guard.
        bed.Click(button.Owner);
        Assert.Equal(1, clicks());
        Assert.False(confirm.WaitsForSecondClick);

        // Gets past the guard started by the accepted click; otherwise the next click could be
        // dropped instead of asking again.
        bed.Seconds(1);
        bed.Click(button.Owner);
        // The wait has run out after 2.5 seconds, so the click that follows asks anew and the
        // count stays at 1.
        bed.Seconds(2.5f);
        Assert.False(confirm.WaitsForSecondClick);
        bed.Click(button.Owner);
        Assert.Equal(1, clicks());
        Assert.True(confirm.WaitsForSecondClick);

        // Removed while it still waits for a second click. The next click must count directly,
        // with no question left over.
        button.RemoveConfirm();
        bed.Seconds(1);
        bed.Click(button.Owner);
        Assert.Equal(2, clicks());
    }

    /// <summary>
    /// ToList takes a snapshot, so a list already returned does not change when messages come or go
    /// later.
    /// </summary>
    private static List<FlyingUIText> Texts(ScreensTestbed bed) =>
        bed.Find("FlyingTexts", "FlyingTextsCanvas").GetComponent<FlyingUITextsBehaviour>()!.Instances.ToList();

    [Theory]
    [InlineData(SoundType.DefaultButtonClick, SoundType.DefaultButtonLockedClick)]
    [InlineData(SoundType.BossButtonClick, SoundType.None)]
    public void An_accepted_click_asks_for_the_buttons_click_sound_once_and_a_locked_one_for_its_locked_sound(SoundType click, SoundType locked)
    {
        using var bed = new ScreensTestbed();
        var (button, _) = NewButton(bed, "Sounds");
        // The default case sets nothing and so tests the sounds a new button comes with. The boss
        // case tests the overrides, where a locked sound of None is still sent as a request.
        if (click != SoundType.DefaultButtonClick)
        {
            button.ClickSound = click;
            button.ClickLockedSound = locked;
        }

        var sounds = new List<(SoundType, QuillMoor.Game.FightLoop)>();
        bed.Context.EventAggregator.Register<MusicManager.RequestSoundTypeEvent>(e => sounds.Add((e.SoundType, e.FightLoop)));

        bed.Click(button.Owner);
        bed.Seconds(0.2f);
        // Only 0.2 seconds after the first click, so the guard refuses it, and a refused click
        // must not ask for a sound either.
        bed.Click(button.Owner);
        Assert.Equal([(click, QuillMoor.Game.FightLoop.None)], sounds);

        bed.Seconds(1);
        button.Lock(LockType.Tutorial, "later", true, null);
        bed.Frames(1);
        bed.Click(button.Owner);
        bed.Seconds(0.2f);
        Assert.Equal([(click, QuillMoor.Game.FightLoop.None), (locked, QuillMoor.Game.FightLoop.None)], sounds);
    }

    /// <summary>
    /// Builds a button that answers to the address "Test" plus the given name, and runs one frame
    /// before handing it over. The clicks come back as a function because an int would be copied on
    /// return and stay at 0, while the closure reads the live counter.
    /// </summary>
    private static (TextButtonElement Button, Func<int> Clicks) NewButton(ScreensTestbed bed, string name)
    {
        var kit = new ScreenKit(bed.Host);
        var hub = bed.Find("Test", "HubCanvas");
        var holder = new SceneObject(name + "Holder", hub, rect: true).Centre(new System.Numerics.Vector2(400, 100), new System.Numerics.Vector2(500, 300));
        var button = kit.Button(holder, name, name, ScreenKit.ButtonColour.Green, new System.Numerics.Vector2(360, 96));
        button.Owner.Fill();
        var clicks = 0;
        button.OnClickEvent.AddListener(() => clicks++);
        bed.Frames(1);
        return (button, () => clicks);
    }
}
