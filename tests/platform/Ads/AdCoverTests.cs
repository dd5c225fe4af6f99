/*
 * Checks how the offline advert card takes input away from the controls and the game, and when it
 * hands it back. ShowRewarded brings up a card, then presses at (960, 540) land where the button
 * under it sits. The button's log in ui.Events and Runtime.InputWithheld tell who received them.
 * xUnit builds a new instance for each case, so no press or card carries over.
 */
using System.Numerics;
using Ragbow.Platform.Tests.UI;

namespace Ragbow.Platform.Tests.Ads;

/// <summary>While an advert card is up the game hears nothing, and the click that closes it stays the card's.</summary>
public sealed class AdCoverTests
{
    private readonly UiFixture ui = new();
    private readonly Button under;

    public AdCoverTests() => under = ui.AddButton("under", 960, 540);

    private OfflineAdClient Ads => (OfflineAdClient)ui.Runtime.Ads;

    /// <summary>
    /// Show ignores an advert that is not loaded, so the 180 ticks must come between Load and Show.
    /// </summary>
    private Advert ShowRewarded()
    {
        var advert = Ads.Create(AdKind.Rewarded, "r");
        Ads.Load(advert);
        // The game last saw the pointer here.
        for (var i = 0; i < 180; i++) ui.Tick(new InputFrame { MousePosition = new Vector2(300, 200) });
        Ads.Show(advert);
        return advert;
    }

    [Fact]
    public void Presses_keys_and_pointer_moves_under_the_card_reach_neither_the_controls_nor_the_game()
    {
        ShowRewarded();
        var input = ui.Runtime.Input;

        ui.Tap(finger: false, 960, 540, 960, 540);
        ui.Tap(finger: true, 960, 540, 960, 540);
        ui.Tick(new InputFrame { MousePosition = new Vector2(1500, 900), KeysPressed = { Key.R, Key.Space } });

        Assert.Empty(ui.Events);
        Assert.False(input.GetKeyDown(Key.R));
        Assert.Equal(0, input.TouchCount);
        Assert.Equal(new Vector2(300, 200), input.MousePosition);
        Assert.True(ui.Runtime.InputWithheld);
    }

    [Fact]
    public void A_control_held_as_the_card_comes_up_is_let_go_without_a_click()
    {
        // The press comes before the card, so it reaches the button; the release must follow it
        // there, or Holders would stay above zero.
        ui.Finger(0, TouchPhase.Began, 960, 540);
        ShowRewarded();
        ui.Finger(0, TouchPhase.Stationary, 960, 540);
        ui.Finger(0, TouchPhase.Ended, 960, 540);

        Assert.Equal(["under:press", "under:release"], ui.Events);
        Assert.Equal(0, under.Holders);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_click_that_closes_the_card_stays_with_it_until_it_is_let_go(bool finger)
    {
        var advert = ShowRewarded();
        var closed = 0;
        advert.Closed += () => closed++;
        // 600 ticks use up the rewarded countdown, so the next press closes the card on its way
        // down, before it is released.
        for (var i = 0; i < 600; i++) ui.Tick();

        if (finger) ui.Finger(0, TouchPhase.Began, 960, 540);
        else ui.Mouse(down: true, up: false, 960, 540);
        Assert.Equal(1, closed);
        Assert.False(Ads.Showing);
        if (finger) ui.Finger(0, TouchPhase.Stationary, 960, 540);
        else ui.Tick(new InputFrame { MousePosition = new Vector2(960, 540), MouseHeld = true });
        if (finger) ui.Finger(0, TouchPhase.Ended, 960, 540);
        else ui.Mouse(down: false, up: true, 960, 540);
        Assert.Empty(ui.Events);
        // Input stays withheld through the frame of the release itself; one more tick hands it
        // back.
        Assert.True(ui.Runtime.InputWithheld);

        ui.Tick();
        Assert.False(ui.Runtime.InputWithheld);
        ui.Tap(finger, 960, 540, 960, 540);
        Assert.Equal(["under:press", "under:release", "under:click"], ui.Events);
    }

    [Fact]
    public void After_a_card_that_closed_by_itself_the_first_press_is_the_games()
    {
        ShowRewarded();
        // 600 countdown ticks and 240 idle ones close the card with no press to wait out, so the
        // tap needs no spare tick before it.
        for (var i = 0; i < 840; i++) ui.Tick();
        Assert.False(Ads.Showing);

        ui.Tap(finger: false, 960, 540, 960, 540);

        Assert.Equal(["under:press", "under:release", "under:click"], ui.Events);
    }
}
