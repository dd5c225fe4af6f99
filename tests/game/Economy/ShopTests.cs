/*
 * Works the shop through its controls and checks what each purchase or choice does to the gold,
 * the stored settings, the cards and the preview. Tests open the store through ShopLab with a
 * chosen gold total and press offers by name; ShopLab.Press adds a frame, so the shop has caught
 * up before the checks. The last test carries one settings file from a first GameHost to a second,
 * and on into the Ground and Space scenes.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// Each row gives the offer, the gold the shop opens with, the key that records the purchase,
    /// whether it goes through, and the gold left. Where an offer has two rows, they stand on
    /// either side of its limit: Level 1 costs 500, so 500 gold buys nothing and 501 buys it and
    /// leaves 1.
    /// </summary>
    public static TheoryData<string, int, string, bool, int> Edges() => new()
    {
        // Tails and helmets need at least their price; stamina levels strictly more.
        { "Tail 1", 2499, Keys.T1A, false, 2499 },
        { "Tail 1", 2500, Keys.T1A, true, 0 },
        { "Tail 4", 10000, Keys.T4A, true, 0 },
        { "Helmet 1", 4999, Keys.BH1, false, 4999 },
        { "Helmet 1", 5000, Keys.BH1, true, 0 },
        { "Helmet 3", 10000, Keys.BH3, true, 0 },
        { "Level 1", 500, Keys.S1, false, 500 },
        { "Level 1", 501, Keys.S1, true, 1 },
        { "Level 3", 3000, Keys.S3, false, 3000 },
        { "Level 3", 3001, Keys.S3, true, 1 },
        { "Level 4", 5001, Keys.S4, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_purchase_at_its_edge_buys_only_with_enough_gold_and_leaves_the_rest(string offer, int gold, string key, bool bought, int left)
    {
        using var game = ShopLab.Open(gold);

        ShopLab.Press(game, offer, "buy");

        Assert.Equal(bought ? 1 : 0, game.Prefs.GetInt(key));
        // The live total and the stored one are checked apart, because a purchase has to change
        // both and a refusal neither.
        Assert.Equal(left, ShopLab.Gold(game));
        Assert.Equal(left, game.Prefs.GetInt(Keys.AllGold));
        Assert.Equal(bought, ShopLab.Shown(game, offer + " bought"));
        Assert.Equal(bought, ShopLab.Shown(game, offer + " use"));
    }

    [Fact]
    public void A_second_press_on_a_bought_tail_is_taken_and_costs_nothing()
    {
        using var game = ShopLab.Open(4000);
        ShopLab.Press(game, "Tail 1", "buy");
        var buy = ShopLab.Control(game, "Tail 1 buy");

        // A bought tail's control still takes presses, unlike a bought helmet's, which stops being
        // interactable.
        Assert.True(buy.CanPress);
        ShopLab.Press(game, "Tail 1", "buy");

        // 4000 less the tail's 2500, taken once.
        Assert.Equal(1500, ShopLab.Gold(game));
        Assert.Equal(1, game.Prefs.GetInt(Keys.T1A));
    }

    [Fact]
    public void Equipping_tail_3_after_tail_1_leaves_only_tail_3_equipped_and_the_preview_wearing_it()
    {
        using var game = ShopLab.Open(20000);
        // Both tails are paid for before either is put on, so the later checks see equipping alone
        // move the choice from one to the other.
        ShopLab.Press(game, "Tail 1", "buy");
        ShopLab.Press(game, "Tail 3", "buy");
        ShopLab.Press(game, "Tail 1", "use");
        Assert.True(ShopLab.Shown(game, "Preview tail 1"));

        ShopLab.Press(game, "Tail 3", "use");

        Assert.Equal(0, game.Prefs.GetInt(Keys.Tail_E1));
        Assert.Equal(1, game.Prefs.GetInt(Keys.Tail_E3));
        // Only the two purchases are paid for; the two presses of "use" cost nothing.
        Assert.Equal(20000 - Shop.Price1 - Shop.Price3, ShopLab.Gold(game));
        // The default tail is in the list because it too must be hidden once a bought one is worn.
        Assert.Equal([false, false, false, true, false],
            new[] { "Preview tail default", "Preview tail 1", "Preview tail 2", "Preview tail 3", "Preview tail 4" }.Select(n => ShopLab.Shown(game, n)));
    }

    [Fact]
    public void Choosing_helmet_2_after_helmet_1_leaves_only_helmet_2_chosen()
    {
        using var game = ShopLab.Open(20000);
        ShopLab.Press(game, "Helmet 1", "buy");
        ShopLab.Press(game, "Helmet 2", "buy");
        ShopLab.Press(game, "Helmet 1", "use");

        ShopLab.Press(game, "Helmet 2", "use");

        // The three flags act as one choice: putting on helmet 2 sets HB and leaves the other two
        // at 0, though helmet 1 was worn just before.
        Assert.Equal((0, 1, 0), (game.Prefs.GetInt(Keys.HA), game.Prefs.GetInt(Keys.HB), game.Prefs.GetInt(Keys.HC)));
        Assert.True(ShopLab.Shown(game, "Preview helmet 2"));
        Assert.False(ShopLab.Shown(game, "Preview helmet 1"));
    }

    [Fact]
    public void HELM_follows_the_bought_helmets_from_the_next_frame_and_a_bought_helmet_cannot_be_bought_again()
    {
        using var game = ShopLab.Open(20000);
        Assert.Equal(0, game.Prefs.GetInt(Keys.HELM));

        // Pressed through the host and not ShopLab.Press, which would run one more frame: BH1 has
        // to be stored by the end of the press itself, while HELM is checked only after the frame
        // that follows.
        game.Press(ShopLab.Control(game, "Helmet 1 buy"));

        Assert.Equal(1, game.Prefs.GetInt(Keys.BH1));
        // Buying a helmet does not put it on; that takes a press of "use".
        Assert.Equal((0, 0, 0), (game.Prefs.GetInt(Keys.HA), game.Prefs.GetInt(Keys.HB), game.Prefs.GetInt(Keys.HC)));
        game.Frames(1);
        Assert.Equal(1, game.Prefs.GetInt(Keys.HELM));
        // Owning helmet 1 switches off its own buy control and leaves that of helmet 2 working.
        Assert.False(ShopLab.Control(game, "Helmet 1 buy").Interactable);
        Assert.True(ShopLab.Control(game, "Helmet 2 buy").Interactable);
    }

    [Fact]
    public void Buying_level_2_puts_it_in_use_and_level_1_goes_back_in_use_without_paying()
    {
        using var game = ShopLab.Open(3000);
        // Levels need strictly more gold than they cost, and 3000 is enough for both: 3000 is over
        // 500, and the 2500 left is over 1500.
        ShopLab.Press(game, "Level 1", "buy");
        ShopLab.Press(game, "Level 2", "buy");
        // No "use" was pressed: buying a level puts it in use at once and takes the earlier one
        // out of use, unlike tails and helmets.
        Assert.Equal((0, 1), (game.Prefs.GetInt(Keys.A), game.Prefs.GetInt(Keys.B)));
        // Read before the switch back, so that the price of buying and the cost of switching can
        // be checked separately.
        var gold = ShopLab.Gold(game);

        ShopLab.Press(game, "Level 1", "use");

        Assert.Equal(3000 - 500 - 1500, gold);
        Assert.Equal(gold, ShopLab.Gold(game));
        Assert.Equal((1, 0, 0, 0), (game.Prefs.GetInt(Keys.A), game.Prefs.GetInt(Keys.B), game.Prefs.GetInt(Keys.C), game.Prefs.GetInt(Keys.D)));
        // Switching moves only the flag for use; both levels stay owned.
        Assert.Equal((1, 1), (game.Prefs.GetInt(Keys.S1), game.Prefs.GetInt(Keys.S2)));
        Assert.Equal(OfferState.InUse, ShopLab.State(game, "Level 1"));
        Assert.Equal(OfferState.Owned, ShopLab.State(game, "Level 2"));
    }

    [Fact]
    public void The_gold_total_shown_follows_every_purchase()
    {
        using var game = ShopLab.Open(9000);
        // The text is fetched once and read after each purchase, so this same object has to be
        // updated. The values fall by 2500, 5000 and 500.
        var shown = game.FindWithTag(Tags.Gold)!.GetComponent<Text>()!;
        Assert.Equal("9000", shown.Value);

        ShopLab.Press(game, "Tail 1", "buy");
        Assert.Equal("6500", shown.Value);
        ShopLab.Press(game, "Helmet 1", "buy");
        Assert.Equal("1500", shown.Value);
        ShopLab.Press(game, "Level 1", "buy");
        Assert.Equal("1000", shown.Value);
        Assert.Single(game.FindAll<Gold_C>());
    }

    [Fact]
    public void A_card_shows_its_state_without_changing_whether_its_tail_control_can_be_pressed()
    {
        // 5000 is exactly the price of Helmet 1, which counts as affordable, but is below what
        // Tail 3 and Level 4 need.
        using var game = ShopLab.Open(5000);
        Assert.Equal(OfferState.Affordable, ShopLab.State(game, "Tail 1"));
        Assert.Equal(OfferState.Affordable, ShopLab.State(game, "Tail 2"));
        Assert.Equal(OfferState.Locked, ShopLab.State(game, "Tail 3"));
        Assert.Equal(OfferState.Affordable, ShopLab.State(game, "Helmet 1"));
        Assert.Equal(OfferState.Locked, ShopLab.State(game, "Level 4"));
        // For a tail, being locked changes the label and not the control, which still takes the
        // press.
        Assert.True(ShopLab.Control(game, "Tail 3 buy").CanPress);
        Assert.Equal("LOCKED", ShopLab.Control(game, "Tail 3 buy").Label);

        ShopLab.Press(game, "Tail 1", "buy");
        Assert.Equal(OfferState.Owned, ShopLab.State(game, "Tail 1"));
        // Tail 2 was affordable with 5000 gold; the 2500 left after Tail 1 no longer covers it, so
        // its card has to change without being touched.
        Assert.Equal(OfferState.Locked, ShopLab.State(game, "Tail 2"));
        ShopLab.Press(game, "Tail 1", "use");

        Assert.Equal(OfferState.InUse, ShopLab.State(game, "Tail 1"));
        Assert.Equal("IN USE", ShopLab.Control(game, "Tail 1 use").Label);
        // Of the two presses, buying and using, only one sounds as a purchase.
        Assert.Single(game.Sounds, s => s.Clip == nameof(Scenes.Sounds.Purchase));
        // At this point Tail 1 is in use and Tail 2 is locked, and neither state stops a press.
        Assert.All(Enumerable.Range(1, 4), n => Assert.True(ShopLab.Control(game, $"Tail {n} buy").CanPress));
    }

    [Fact]
    public void What_was_bought_and_chosen_outlives_the_program_and_the_next_run_wears_it()
    {
        using var folder = new TempFolder();
        var file = folder.File("settings.txt");
        // The first host is disposed at the end of this block, before the second opens the same
        // file.
        using (var first = new GameHost(settingsFile: file))
        {
            ShopLab.Open(first, 20000);
            ShopLab.Press(first, "Tail 2", "buy");
            ShopLab.Press(first, "Tail 2", "use");
            ShopLab.Press(first, "Helmet 3", "buy");
            ShopLab.Press(first, "Helmet 3", "use");
            // Level 2 needs no press of "use", since buying it puts it in use.
            ShopLab.Press(first, "Level 2", "buy");
        }

        using var second = new GameHost(settingsFile: file);
        // Loaded directly, because ShopLab.Open would write its own gold total over the stored
        // one.
        second.Load(SceneIds.Store);
        second.Frames(1);
        Assert.Equal(20000 - Shop.Price2 - Helmets.Price3 - Stamina_Lvl.Price2, ShopLab.Gold(second));
        Assert.Equal(OfferState.InUse, ShopLab.State(second, "Tail 2"));
        Assert.Equal(OfferState.InUse, ShopLab.State(second, "Helmet 3"));
        Assert.Equal(OfferState.InUse, ShopLab.State(second, "Level 2"));

        second.Load(SceneIds.Ground);
        second.Frames(1);
        Assert.True(ShopLab.Shown(second, "Tail 2"));
        Assert.False(ShopLab.Shown(second, "Tail default"));
        Assert.True(ShopLab.Shown(second, "Steel helm"));
        // Level 2 gives CapB in both scenes, though each has its own stamina class and its own
        // value for it; stamina starts full, at the cap.
        Assert.Equal(Stamina.CapB, second.Find<Stamina>()!.Cap);
        Assert.Equal(Stamina.CapB, second.Find<Stamina>()!.CurrentS);

        second.Load(SceneIds.Space);
        second.Frames(1);
        Assert.True(ShopLab.Shown(second, "Steel helm"));
        Assert.Equal(StaminaGauge.CapB, second.Find<S_Stamina>()!.Cap);
        Assert.Equal(StaminaGauge.CapB, second.Find<S_Stamina>()!.CurrentS);
    }
}
