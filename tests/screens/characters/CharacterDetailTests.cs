/*
 * Checks the character detail sheet and the dialogs opened from it: paging, experience, rank,
 * equipment and sigils, above all while a request is travelling or after one was refused. Some
 * tests call CharacterDetailViewModel directly and run its Save with Finish, while others show a
 * presenter and tap its buttons. The test server's Latency, FailNext and AnswerNext set the
 * conditions, and CountOf and Requests tell what was sent. Many tests then restart the game and
 * compare the data of a fresh login with what was held or shown before.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class CharacterDetailTests
{
    private const int MILFI = 2;
    /// <summary>
    /// Code of an experience item; the tests below expect one unit of it to add 100 experience.
    /// </summary>
    private const int SMALL = 120001;

    /// <summary>
    /// Crosses two slots with two flags, which gives four cases: each slot once with the picker
    /// left open and once with it left early.
    /// </summary>
    public static TheoryData<string, bool> PickersLeftOrNot =>
        [.. from slot in (string[])["accessory1Button", "sigil1Button"] from isLeft in (bool[])[false, true] select (slot, isLeft)];

    /// <summary>
    /// Looks up the singleton at each use, so after a restart it yields the new session's data.
    /// Character objects fetched earlier still belong to the old session and have to be fetched
    /// again by id.
    /// </summary>
    private static PlayerManager Player => GameController.Instance.PlayerManager;

    [Fact]
    public void PreviousAndNextWrapAroundTheirListUntilAnItemIsUsed()
    {
        using var game = Playtest.AtHome();
        var (first, second) = (Player.GetCharacterData(3)!, Player.GetCharacterData(1)!);
        var model = new CharacterDetailViewModel([first, second]);
        // From index 0 of two, going back wraps to index 1, and going forward from there wraps to
        // index 0.
        model.PrevCurrent();
        Assert.Same(second, model.CharacterDataProperty.CurrentValue);
        model.NextCurrent();
        Assert.Same(first, model.CharacterDataProperty.CurrentValue);

        var alone = new CharacterDetailViewModel([second]);
        // A list of one wraps onto itself, so the character stays the same.
        alone.NextCurrent();
        Assert.Same(second, alone.CharacterDataProperty.CurrentValue);

        // Using an item replaces the list that the model was given with the player's full
        // character list, which changes what next and previous reach from then on.
        model.UseExpItem(model.ExpItemListProperty.CurrentValue[0]);
        Assert.Equal(Player.GetCharacterList(), model.CharacterListProperty.CurrentValue);
    }

    [Fact]
    public void ASaveSendsTheAbilitiesFirstAndTheExperienceNextAndThenNothing()
    {
        using var game = Playtest.AtHome();
        var model = new CharacterDetailViewModel([Player.GetCharacterData(1)!]);
        model.SetCurrentClass(2);
        model.SetCurrentAbility(3);
        model.ToggleAbility();
        model.UseExpItem(model.ExpItemListProperty.CurrentValue[0]);
        // Class 2 with ability 3 lands on flag 12, and the toggle is still there after the
        // experience item was used.
        Assert.True(model.CharacterDataProperty.CurrentValue.AbilityFlags[12]);

        // Returns the ability count first and the experience count second. With both kinds
        // pending, one Save sends one kind: the counts go from [1, 0] to [1, 1], and a third Save
        // adds nothing.
        int[] Counts() => [game.Server.CountOf(ApiPath.CHARACTER_ABILITY), game.Server.CountOf(ApiPath.CHARACTER_EXP)];
        game.Finish(model.Save());
        Assert.Equal([1, 0], Counts());
        game.Finish(model.Save());
        Assert.Equal([1, 1], Counts());
        game.Finish(model.Save());
        Assert.Equal([1, 1], Counts());
    }

    [Fact]
    public void APendingChangeIsSentForTheCharacterItWasMadeOnWhoeverIsShownWhenItIsRefused()
    {
        using var game = Playtest.AtHome();
        var (first, second) = (Player.GetCharacterData(1)!, Player.GetCharacterData(3)!);
        var model = new CharacterDetailViewModel([first, second]);
        model.UseExpItem(model.ExpItemListProperty.CurrentValue[0]);
        // The latency keeps the save in flight long enough to move to the other character before
        // the refusal comes back.
        game.Server.Latency = 2;
        game.Server.FailNext(ApiPath.CHARACTER_EXP);
        var refused = model.Save();
        Assert.True(model.IsSaving);
        // Paging is allowed in the model while it saves; holding the player back is the sheet's
        // task, tested further down.
        model.NextCurrent();
        Assert.ThrowsAny<ApiException>(() => game.Finish(refused));
        Assert.False(model.IsSaving);

        // The second character is on show now, yet the retry must carry the first one's id, and
        // sending it must not turn the view back.
        game.Finish(model.Save());
        Assert.Contains($"\"characterId\":{first.Id},", game.Server.Requests[^1].Body);
        Assert.NotSame(first, model.CharacterDataProperty.CurrentValue);
        // The refused post and its retry make two. This further save finds nothing pending and
        // leaves the count there.
        game.Finish(model.Save());
        Assert.Equal(2, game.Server.CountOf(ApiPath.CHARACTER_EXP));
    }

    /// <summary>The back button's save is on its way when a second button and then the viewer's are tapped.</summary>
    [Theory]
    [InlineData("nextButton")]
    [InlineData("prevButton")]
    [InlineData("backButton")]
    [InlineData("レベルアップ")]
    [InlineData("ランクアップ")]
    [InlineData("weponButton")]
    [InlineData("sigil1Button")]
    [InlineData("autoEquipButton")]
    [InlineData("allPurgeButton")]
    public void WhileASaveIsOnItsWayNoButtonLeavesTheSheetChangesItsCharacterOrOpensAnything(string button)
    {
        using var game = Playtest.AtHome();
        // The types of the open screens are noted before the sheet is shown, so that the end of
        // the test can prove that exactly the sheet went away and nothing was left on top.
        var home = game.Screens.Select(screen => screen.GetType()).ToList();
        var (first, second) = (Player.GetCharacterData(1)!, Player.GetCharacterData(3)!);
        var detail = game.Show(new UICharacterDetailPresenter(first, [first, second]));
        detail.ViewModel.UseExpItem(detail.ViewModel.ExpItemListProperty.CurrentValue[0]);
        game.Server.Latency = 2;

        game.Tap("backButton");
        // This wait and the next add up to 0.9 seconds, well under the latency of 2, so both later
        // taps fall while the save is travelling.
        game.StepSeconds(0.6);
        game.Tap(button);
        game.StepSeconds(0.3);
        Assert.Same(first, detail.ViewModel.CharacterDataProperty.CurrentValue);
        game.Tap("modelViewerButton");
        // Lets the save arrive, after which the first back tap is carried out and the sheet
        // closes.
        game.Settle();

        Assert.Null(Scenes.Find(ModelViewer.SCENE));
        Assert.Equal(home, game.Screens.Select(screen => screen.GetType()));
        Assert.True(game.CanTap("homeButton"));
        // A single request shows that the second tap did not start another save.
        Assert.Equal(1, game.Server.CountOf(ApiPath.CHARACTER_EXP));
    }

    [Fact]
    public void ASaveRefusedWhileTheNextButtonIsTappedAgainStaysWithItsCharacterAndIsSentByTheBackButton()
    {
        using var game = Playtest.AtHome();
        var (first, second) = (Player.GetCharacterData(1)!, Player.GetCharacterData(3)!);
        var (exp, stock) = (first.Exp, Player.GetItemDataByCode(SMALL)!.Quantity);
        game.Show(new UICharacterDetailPresenter(first, [first, second]));
        game.Use("レベルアップ", $"cellView{SMALL}/useButton");
        // First refusal: closing the level dialog tries to save, and the experience stays pending
        // on the sheet once the error is confirmed.
        game.Server.FailNext(ApiPath.CHARACTER_EXP);
        game.Use("closeButton", "UIDialogPresenter/okButton");

        game.Server.Latency = 2;
        // Second refusal, this time for the save that the next button starts. The button is tapped
        // again 0.8 seconds into a latency of 2, and the sheet must still show the first character
        // afterwards.
        game.Server.FailNext(ApiPath.CHARACTER_EXP);
        game.Tap("nextButton");
        game.StepSeconds(0.8);
        game.Tap("nextButton");
        game.Use("UIDialogPresenter/okButton");
        Assert.Equal(first.Master.CharacterName, game.TextOf("nameText"));

        game.Server.Latency = 0;
        game.Use("backButton");
        // With the server accepting again, the last request sent is the first character's overdue
        // save, and only then does the sheet close.
        Assert.Contains($"\"characterId\":{first.Id},", game.Server.Requests[^1].Body);
        Assert.False(game.IsOpen<UICharacterDetailPresenter>());
        Assert.True(game.CanTap("homeButton"));

        using var again = game.Restart().GoHome();
        // After two refusals the item must have counted exactly once: 100 experience more and one
        // unit less.
        Assert.Equal((exp + 100, stock - 1), (Player.GetCharacterData(1)!.Exp, Player.GetItemDataByCode(SMALL)!.Quantity));
    }

    /// <summary>The dialog is closed while its five requests travel, and next, the viewer and back are tapped meanwhile.</summary>
    [Theory]
    [InlineData("autoEquipButton", "cancelButton")]
    [InlineData("allPurgeButton", "closeButton")]
    public void AnEquipmentChangeOnItsWayKeepsTheSheetOnItsCharacterAfterItsDialogIsClosed(string opener, string closer)
    {
        using var game = Playtest.AtHome();
        var (first, second) = (Player.GetCharacterData(MILFI)!, Player.GetCharacterData(3)!);
        game.Show(new UICharacterDetailPresenter(first, [first, second]));
        game.Use(opener);
        // Set only after the dialog has opened, so that the delay applies to the posts that the OK
        // button starts. The two waits of 0.6 seconds stay within it.
        game.Server.Latency = 2;
        game.Tap("okButton");
        game.StepSeconds(0.6);
        game.Tap(closer);
        game.StepSeconds(0.6);
        Assert.False(game.IsOpen<UICharacterDetailEquipAutoEquipPresenter>() || game.IsOpen<UICharacterDetailEquipAllPurgePresenter>());

        TapWhileOnItsWay(game, first);
        // One post is sent per slot, and the three taps made meanwhile add none.
        Assert.Equal(AutoEquip.SLOTS.Length, game.Server.CountOf(ApiPath.CHARACTER_EQUIPMENT));
        Assert.Equal($"{first.TotalPower}", game.TextOf("powerText"));
        // Once the requests are through, the sheet is released and the next button works again.
        game.Use("nextButton");
        Assert.Equal(second.Master.CharacterName, game.TextOf("nameText"));
    }

    [Fact]
    public void ARankUpOnItsWayKeepsTheSheetOnItsCharacterAndShowsNoResultOnceItsDialogIsClosed()
    {
        using var game = Playtest.AtHome();
        var (first, second) = (Player.GetCharacterData(1)!, Player.GetCharacterData(3)!);
        // Rank D and ten pieces are set up by hand so that the rank up can be carried out; it ends
        // at C below.
        first.Rank = CharacterRank.D;
        Player.GetItemDataByCode(first.Master.RankItemCode)!.Quantity = 10;
        game.Show(new UICharacterDetailPresenter(first, [first, second]));
        game.Use("ランクアップ");
        // The waits here come to 0.8 seconds and the three taps in TapWhileOnItsWay to another
        // 1.8, so 4 seconds keep the request travelling through all of them.
        game.Server.Latency = 4;
        // The prepared answer is an empty object and carries no rank, so the step from D to C must
        // come from the client itself.
        game.Server.AnswerNext(ApiPath.CHARACTER_RANK, new { });
        game.Tap("rankUpButton");
        game.StepSeconds(0.2);
        game.Tap("closeButton");
        game.StepSeconds(0.6);
        Assert.False(game.IsOpen<UICharacterDetailRankPresenter>());

        TapWhileOnItsWay(game, first);
        // The answer arrives after the dialog was closed, so the rank changes but no result screen
        // may open.
        Assert.False(game.IsOpen<UICharacterDetailRankResultPresenter>());
        Assert.Equal(CharacterRank.C, first.Rank);
        Assert.Equal(1, game.Server.CountOf(ApiPath.CHARACTER_RANK));
        game.Use("nextButton");
        Assert.Equal(second.Master.CharacterName, game.TextOf("nameText"));
    }

    [Fact]
    public void ExperienceIsFedToOneCharacterAtATimeUntilTheServerHasIt()
    {
        using var game = Playtest.AtHome();
        var first = Player.GetCharacterData(1)!;
        var model = new CharacterDetailViewModel([first]);
        var small = model.ExpItemListProperty.CurrentValue.Single(item => item.ItemCode == SMALL);
        var (firstExp, stock) = (first.Exp, small.Quantity);
        Assert.True(model.UseExpItem(small));
        // The model began with one character, but using the item has put the full list in its
        // place, so this moves to somebody else.
        model.NextCurrent();
        var second = model.CharacterDataProperty.CurrentValue;
        var secondExp = second.Exp;
        Assert.NotSame(first, second);
        // The first character's experience is still unsent, so feeding a second one is refused,
        // and neither the experience nor the stock may change.
        Assert.False(model.UseExpItem(small));
        Assert.Equal((secondExp, stock - 1), (second.Exp, small.Quantity));

        game.Server.Latency = 2;
        game.Server.FailNext(ApiPath.CHARACTER_EXP);
        var refused = model.Save();
        // The refusal to feed holds in all three states: before the save, while it travels, and
        // after it has failed. Only an accepted save lifts it.
        Assert.False(model.UseExpItem(small));
        Assert.ThrowsAny<ApiException>(() => game.Finish(refused));
        Assert.False(model.UseExpItem(small));

        game.Finish(model.Save());
        // The request carries the new total and not the gain: the starting experience plus 100.
        Assert.Contains($"\"characterId\":{first.Id},\"exp\":{firstExp + 100},", game.Server.Requests[^1].Body);
        Assert.True(model.UseExpItem(small));
        game.Finish(model.Save());
        Assert.Contains($"\"characterId\":{second.Id},\"exp\":{secondExp + 100},", game.Server.Requests[^1].Body);

        using var again = game.Restart().GoHome();
        // One unit went to each character, so the stock is down by two although feeding was tried
        // five times.
        Assert.Equal((firstExp + 100, secondExp + 100, stock - 2),
            (Player.GetCharacterData(first.Id)!.Exp, Player.GetCharacterData(second.Id)!.Exp, Player.GetItemDataByCode(SMALL)!.Quantity));
    }

    [Theory]
    [InlineData("レベルアップ", typeof(UICharacterDetailLevelPresenter))]
    [InlineData("ランクアップ", typeof(UICharacterDetailRankPresenter))]
    public void TheLevelAndTheRankAreRaisedByButtonsThatSaySo(string caption, Type dialog)
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(MILFI)!;
        game.Show(new UICharacterDetailPresenter(character, [character]));

        game.Tap(caption);
        game.Settle();

        // Compares the exact type, so a screen derived from the expected dialog would not count.
        Assert.Contains(game.Screens, screen => screen.GetType() == dialog);
    }

    /// <summary>
    /// The two B cases mark the threshold: 40 pieces light the glow and 39 do not. At rank S even
    /// 500 pieces leave it dark.
    /// </summary>
    [Theory]
    [InlineData(CharacterRank.S, 500, false)]
    [InlineData(CharacterRank.B, 40, true)]
    [InlineData(CharacterRank.B, 39, false)]
    public void TheRankGlowsWhenItsPiecesAreAtHand(CharacterRank rank, int pieces, bool glows)
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(MILFI)!;
        character.Rank = rank;
        Player.GetItemDataByCode(character.Master.RankItemCode)!.Quantity = pieces;
        game.Show(new UICharacterDetailPresenter(character, [character]));
        Assert.Equal(glows, game.Has("rankGlowImage"));
    }

    [Fact]
    public void EverythingTakenOffAndPutOnAgainShowsInThePowerAndOutlivesARestart()
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(MILFI)!;
        game.Show(new UICharacterDetailPresenter(character, [character]));
        game.Use("allPurgeButton", "okButton");
        // An id of 0 means that the slot is empty.
        Assert.All(AutoEquip.SLOTS, slot => Assert.Equal(0, character.EquipmentIds[(int)slot]));
        Assert.Equal($"{character.TotalPower}", game.TextOf("powerText"));

        // With nothing left to take off, the button leads to a message instead of the usual
        // dialog.
        game.Use("allPurgeButton");
        Assert.True(game.Shows("何も装備していません。"));
        game.Use("UIDialogPresenter/okButton");

        // One of the posts is refused, and after the error is confirmed the dialog must still be
        // open so that OK can be tapped again.
        game.Server.FailNext(ApiPath.CHARACTER_EQUIPMENT);
        game.Use("autoEquipButton", "physicalAttackSwitch", "okButton", "UIDialogPresenter/okButton");
        Assert.True(game.IsOpen<UICharacterDetailEquipAutoEquipPresenter>());
        game.StepSeconds(1);
        game.Use("okButton");
        Assert.False(game.IsOpen<UICharacterDetailEquipAutoEquipPresenter>());
        var others = Player.PlayerData.Characters.Where(other => other != character).SelectMany(other => other.EquipmentIds).ToHashSet();
        // Appending 0 to the ids of the others lets one check prove two things: each slot is
        // filled, and its piece is worn by nobody else.
        Assert.All(AutoEquip.SLOTS, slot => Assert.DoesNotContain(character.EquipmentIds[(int)slot], others.Append(0)));
        // The ranking is asked for one piece, so its first entry is the best weapon for physical
        // attack, the stat switched on above.
        var bestWeapon = AutoEquip.GetEquipments(character, EqCategory.Weapon, EquipmentAbilityType.PhysicalAttack, 1)[0];
        Assert.Equal(bestWeapon.Id, character.EquipmentIds[(int)EquipmentSlot.Wepon]);
        Assert.Equal($"{character.TotalPower}", game.TextOf("powerText"));

        var worn = character.EquipmentIds.ToList();
        using var again = game.Restart().GoHome();
        Assert.Equal(worn, Player.GetCharacterData(MILFI)!.EquipmentIds);
    }

    /// <summary>The best accessory for the stat sits in the last slot, and one post of five is refused; OK is then tapped again.</summary>
    [Theory]
    [InlineData("autoEquipButton", 0)]
    [InlineData("autoEquipButton", 3)]
    [InlineData("autoEquipButton", 4)]
    [InlineData("autoEquipButton", 5)]
    [InlineData("allPurgeButton", 4)]
    public void AFillOrAnEmptyingRefusedAtAnySlotLeavesTheSheetAsTheServerHoldsIt(string opener, int refused)
    {
        // A using variable cannot be reassigned, and this one is replaced at each restart, so the
        // finally block disposes whichever game is current.
        var game = Playtest.AtHome();
        try
        {
            var character = Player.GetCharacterData(MILFI)!;
            var best = AutoEquip.GetEquipments(character, EqCategory.Accessory, EquipmentAbilityType.HitPoint, 3);
            game.Show(new UICharacterEquipPresenter(character, EquipmentSlot.Accessory3));
            // Puts the best accessory into the third slot, while the fill wants it in the first.
            // The fill therefore has to move a worn piece, and a refusal halfway could leave it in
            // two slots.
            game.Use($"cellView{best[0].Id}", "equipButton");
            game.Show(new UICharacterDetailPresenter(character, [character]));
            game.Use(opener);

            // The equip above has already posted, so the posts of this dialog are counted from
            // here.
            var sent = game.Server.CountOf(ApiPath.CHARACTER_EQUIPMENT);
            // A value of 0 skips the refusal and tests the plain run; 1 to 5 would name the post
            // that is refused.
            if (refused != 0)
            {
                game.Server.Latency = 1;
                game.Tap("okButton");
                // A slow line sends each request a second after it is made: the refusal is planned while that post waits.
                game.StepUntil(() => game.Server.CountOf(ApiPath.CHARACTER_EQUIPMENT) == sent + refused, description: "the post to refuse");
                game.Server.FailNext(ApiPath.CHARACTER_EQUIPMENT);
                game.Server.Latency = 0;
                game.Use("UIDialogPresenter/okButton", "cancelButton");
                // Nothing is sent after the refused post: with a refusal at the third, the count
                // stops at three and the last two are never made.
                Assert.Equal(sent + refused, game.Server.CountOf(ApiPath.CHARACTER_EQUIPMENT));
                game = HoldsWhatTheServerHolds(game, character);
                // The restart has built a new session, so the character is fetched again before
                // the dialog is opened a second time.
                character = Player.GetCharacterData(MILFI)!;
                game.Show(new UICharacterDetailPresenter(character, [character]));
                game.Use(opener);
            }

            game.Use("okButton");
            var expected = opener == "allPurgeButton" ? [0, 0, 0, 0, 0] : best.Select(piece => piece.Id).ToArray();
            // The end of a range is exclusive, so Relic is left out and three accessory slots are
            // compared. Taking the last three of the expected ids cuts the five zeros to that
            // length and leaves the three best pieces whole.
            Assert.Equal(expected[^3..], character.EquipmentIds[(int)EquipmentSlot.Accessory1..(int)EquipmentSlot.Relic]);
            game = HoldsWhatTheServerHolds(game, character);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>A picker's change shows on the sheet once the server has taken it, also when the picker was left while it travelled.</summary>
    [Theory]
    [MemberData(nameof(PickersLeftOrNot))]
    public void APickersChangeShowsOnTheSheetAsAFreshLoginDoes(string slot, bool leavesThePicker)
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(MILFI)!;
        var picked = NewTo(character, slot);
        game.Show(new UICharacterDetailPresenter(character, [character]));
        // Kept to show later that the sheet really changed; without it, a sheet that never
        // refreshed could be mistaken for a correct one only after the restart.
        var before = Sheet(game);
        game.Use(slot, $"cellView{picked}");
        game.Server.Latency = 1;
        game.Tap("equipButton");
        if (leavesThePicker)
        {
            // One frame runs between the two taps, so the equip tap is handled before the picker
            // is left.
            game.Step();
            game.Tap("backButton");
        }

        game.Settle();
        var shown = Sheet(game);
        Assert.NotEqual(before, shown);

        using var again = game.Restart().GoHome();
        again.Show(new UICharacterDetailPresenter(Player.GetCharacterData(MILFI)!));
        // The sheet updated in place must match, text for text, a sheet built from the server's
        // data.
        Assert.Equal(shown, Sheet(again));
    }

    /// <summary>
    /// A picker's change travels when the picker is left, and the player at once asks for a second picker: of the other accessory
    /// slot, or of the next character's sigils. The device then holds each piece and sigil once, as a fresh login does.
    /// </summary>
    [Theory]
    [InlineData("accessory1Button", "accessory2Button")]
    [InlineData("sigil1Button", "nextButton")]
    public void APickerLeftWhileItsChangeTravelsHoldsTheSheetSoThatNoSecondPickerOffersTheSameThing(string slot, string then)
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(MILFI)!;
        var picked = NewTo(character, slot);
        game.Show(new UICharacterDetailPresenter(character, [character, Player.GetCharacterData(3)!]));
        game.Use(slot, $"cellView{picked}");
        // Three seconds outlast the waits of 0.6 between the following taps, at most 1.8 in all,
        // so the change is still travelling when a second picker is asked for.
        game.Server.Latency = 3;
        game.Tap("equipButton");
        game.Step();
        game.Tap("backButton");
        // For the next button, the same slot is tapped afterwards, to ask for the next character's
        // sigils. Otherwise the single tap on the other accessory slot is enough.
        foreach (var button in then == "nextButton" ? [then, slot] : new[] { then })
        {
            game.StepSeconds(0.6);
            game.Tap(button);
        }

        game.StepSeconds(0.6);
        // Noted here but asserted last. If a second picker does open, the test goes on to pick the
        // same thing there, so that a piece or sigil held twice shows up in the checks below.
        var isSecondOpen = game.IsOpen<UICharacterEquipPresenter>() || game.IsOpen<UICharacterSigilPresenter>();
        if (isSecondOpen)
        {
            game.Tap($"cellView{picked}");
            game.StepSeconds(0.6);
            game.Tap("equipButton");
        }

        game.Settle();
        var (held, shown) = (Belongings(), Sheet(game));
        foreach (var ids in (Func<CharacterData, IEnumerable<int>>[])[owner => owner.EquipmentIds, owner => owner.SigilIds])
        {
            // Zeros are left out because empty slots may repeat. Any other id may occur once over
            // all characters, checked first for equipment and then for sigils.
            Assert.All(Player.PlayerData.Characters.SelectMany(ids).Where(id => id != 0).CountBy(id => id), worn => Assert.Equal(1, worn.Value));
        }

        using var again = game.Restart().GoHome();
        again.Show(new UICharacterDetailPresenter(Player.GetCharacterData(MILFI)!));
        Assert.Equal((held, shown), (Belongings(), Sheet(again)));
        Assert.False(isSecondOpen);
    }

    /// <summary>A sigil that nobody carries, or an accessory that the character does not wear.</summary>
    private static int NewTo(CharacterData character, string slot) => slot == "sigil1Button"
        ? Player.PlayerData.Sigils.First(sigil => !Player.PlayerData.Characters.Exists(owner => owner.SigilIds.Contains(sigil.Id))).Id
        : Player.PlayerData.Equipments.First(piece => piece.Source.Category == EqCategory.Accessory && !character.EquipmentIds.Contains(piece.Id)).Id;

    /// <summary>What every character wears and carries, by slot.</summary>
    private static string Belongings() => string.Join(
        "; ", Player.PlayerData.Characters.OrderBy(owner => owner.Id).Select(owner => $"{owner.Id}: {string.Join(',', owner.EquipmentIds)} / {string.Join(',', owner.SigilIds)}"));

    /// <summary>Each piece sits in one slot at the most, the sheet counts it once, and a relaunch finds the same.</summary>
    private static HeadlessGame HoldsWhatTheServerHolds(HeadlessGame game, CharacterData character)
    {
        Assert.All(character.EquipmentIds.Where(id => id != 0).CountBy(id => id), worn => Assert.Equal(1, worn.Value));
        Assert.Equal($"{character.TotalPower}", game.TextOf("powerText"));
        // Copied before the restart, so the comparison does not depend on the old session's list.
        var worn = character.EquipmentIds.ToList();
        var again = game.Restart().GoHome();
        Assert.Equal(worn, Player.GetCharacterData(character.Id)!.EquipmentIds);
        // The caller must go on with this game and dispose it, since the one passed in has been
        // restarted.
        return again;
    }

    /// <summary>The power, the seven totals, the pieces worn and the sigils carried, as the sheet shows them.</summary>
    private static string Sheet(HeadlessGame game)
    {
        // Reads the view's own texts and sprite keys, so two sheets are equal only if they look
        // the same, whatever the data behind them says.
        var view = game.Screen<UICharacterDetailPresenter>().view;
        return string.Join(
            " | ",
            view.powerText.Text,
            string.Join(' ', view.statTexts.Select(stat => stat.Text)),
            string.Join(' ', view.equipment.Values.SelectMany(slot => slot.Icon.Object.AllInDescendants<Image>()).Select(image => image.Sprite?.Key)),
            string.Join(' ', view.sigils.Select(sigil => $"{sigil.Action.Text}/{sigil.Target.Text}/{sigil.Condition.Text}")));
    }

    /// <summary>Taps next, the viewer and back while a request of the sheet travels; none of them does anything.</summary>
    private static void TapWhileOnItsWay(HeadlessGame game, CharacterData shown)
    {
        foreach (var button in new[] { "nextButton", "modelViewerButton", "backButton" })
        {
            game.Tap(button);
            game.StepSeconds(0.6);
            // Checked after each tap, so a failure points to the button that moved the sheet.
            Assert.Equal(shown.Master.CharacterName, game.TextOf("nameText"));
        }

        // Dropping the latency lets the remaining requests finish quickly. The checks are then
        // repeated, because a tap that was merely put off would take effect now.
        game.Server.Latency = 0;
        game.Settle();
        Assert.Equal(shown.Master.CharacterName, game.TextOf("nameText"));
        Assert.Null(Scenes.Find(ModelViewer.SCENE));
        Assert.True(game.IsOpen<UICharacterDetailPresenter>());
    }
}
