/*
 * Checks the rules by which the player's data changes: gems, experience, age, stacks of items,
 * characters and the cells of a party. A test sets the state through Player.Initialize or LogIn,
 * calls one or more methods of Player or PartyData, and compares Player.PlayerData or what a
 * watched stream received. Several of these methods take a new total and not an amount to add,
 * which the numbers are chosen to show.
 */
using Tavren.Battles;
using Tavren.Masters;

namespace Tavren.Services.Tests;

public sealed class PlayerTests : ServicesTest
{
    /// <summary>
    /// With 10 free gems, spending 30 takes those 10 and then 20 of the 50 paid ones; with 40, the
    /// paid ones are not touched.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 30)]
    [InlineData(30, 0, 50)]
    [InlineData(40, 10, 50)]
    public void Free_gems_are_spent_first(int free, int freeLeft, int paidLeft)
    {
        Player.Initialize(new() { FreeGem = free, PayedGem = 50 });
        var totals = Watch(Player.GemObservable);

        Player.UseGem(30);

        Assert.Equal((freeLeft, paidLeft), (Player.PlayerData.FreeGem, Player.PlayerData.PayedGem));
        // Only the first and last totals are compared, so a total published between the two
        // deductions is allowed.
        Assert.Equal((free + 50, free + 20), (totals[0], totals[^1]));
    }

    [Fact]
    public void Experience_takes_the_total_given_and_its_level_follows_but_is_published_only_when_added()
    {
        Player.Initialize(new() { Exp = 9000 });
        var published = Watch(Player.ExpObservable);

        // The argument is the new total: 9000 becomes 10000, not 19000.
        Player.AddExp(10000);
        Assert.Equal((10000, 2), (Player.PlayerData.Exp, Player.PlayerData.Level));

        Player.SetExp(29999);

        Assert.Equal((29999, 3), (Player.PlayerData.Exp, Player.PlayerData.Level));
        // The 29999 from SetExp is missing, although the experience and the level did change.
        Assert.Equal([9000, 10000], published);
    }

    /// <summary>
    /// A birthday is the year times 100 plus the month: 200606 is June 2006, and 99906 is June of
    /// the year 999, which gives 1027. A birthday of 0 gives age 0.
    /// </summary>
    [Theory]
    [InlineData(200606, "2026-05-31", 19)]
    [InlineData(200606, "2026-06-01", 20)]
    [InlineData(99906, "2026-06-01", 1027)]
    [InlineData(0, "2026-06-01", 0)]
    public void Age_is_counted_on_the_clock_of_the_server(int birthday, string serverDate, int age)
    {
        Player.Initialize(new() { Birthday = birthday });
        // The server's clock reads 23:00 of the day before at login, and two hours on the device
        // carry it to 01:00 of the given date. For 1 June, leaving out the elapsed time would give
        // 19 and not 20.
        Controller.AuthServerTime = DateTime.Parse(serverDate).AddHours(-1);
        Controller.AuthDeviceTime = Memory.Now.DateTime;
        Memory.Now += TimeSpan.FromHours(2);

        Assert.Equal(age, Player.Age);
    }

    [Fact]
    public void An_item_sets_the_total_of_its_stack_while_bought_goods_add_to_it()
    {
        Player.Initialize(new());
        var pack = new ItemGoodsData(new() { ItemCode = 120001, Quantity = 2 });

        Player.SetItemData(new() { Id = 0, ItemCode = 120002, Quantity = 1 });
        // Three packs of 2 make 6. The stack set above with id 0 is not among the items
        // afterwards.
        Player.AcceptGoodsData(pack, buyCount: 3);
        Assert.Equal(6, Assert.Single(Player.PlayerData.Items).Quantity);
        // Replaces the 6 by 4, since the stack is found by its item code; the next pack then adds
        // 2 to make 6 again.
        Player.SetItemData(new() { Id = 9, ItemCode = 120001, Quantity = 4 });
        Player.AcceptGoodsData(pack, buyCount: 1);

        Assert.Equal(6, Assert.Single(Player.PlayerData.Items).Quantity);
    }

    [Fact]
    public void A_stored_character_replaces_its_old_record_and_only_its_fields_are_logged()
    {
        var player = LogIn(AccountSeed.Exhibition());

        Player.SetCharacterData(CharacterApiData.Recruit(id: 2, 110002).ToData());
        // A character with id 0 is logged but not kept, so its code 999 shows up only in the last
        // line of the log.
        Player.SetCharacterData(CharacterApiData.Recruit(id: 0, 999).ToData());

        // Replacing takes the old record out and puts the new one at the end, while
        // GetCharacterList orders by id.
        Assert.Equal([1, 3, 4, 5, 6, 7, 8, 2], player.Characters.Select(character => character.Id));
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], Player.GetCharacterList().Select(character => character.Id));
        Assert.StartsWith("""Set Character:data={"id":0,"characterCode":999,"exp":0,"rank":1,"abilityFlags":[""", Memory.Logged[^1]);
    }

    [Fact]
    public void Members_are_counted_in_cell_order_and_one_that_is_not_owned_does_not_fight()
    {
        var player = LogIn(AccountSeed.Exhibition());
        var party = new PartyData([0, 5, 0, 0, 99, 0, 2, 0, 0]);
        var (first, third) = (Player.GetCharacterData(5)!, Player.GetCharacterData(2)!);

        // Character 99 is not owned, but it keeps its place as the second member, so 2 remains the
        // third and does not move up.
        Assert.Equal((first, null, third), (party.GetCharacter1(), party.GetCharacter2(), party.GetCharacter3()));
        Assert.Equal(PartyPosition.BL, party.GetCharacter3Position());
        Assert.Equal([(Formation.FrontCenter, first), (Formation.BackLeft, third)], party.UnitSetups());
        Assert.Equal(first.TotalPower + third.TotalPower, party.GetPower());
        // Power can also be counted over a given list: the first three characters include 2 but
        // not 5.
        Assert.Equal(third.TotalPower, party.GetPower(player.Characters[..3]));
        Assert.Equal((PartyPosition.None, null), (new PartyData().GetCharacter1Position(), new PartyData().GetCharacter1()));
    }

    /// <summary>
    /// The party starts with 5 in FL and 7 in the middle cell. Choosing 7 for FL swaps them, 2
    /// pushes 5 out, 5 itself changes nothing, 0 empties the cell, and 7 for the empty BR moves
    /// there, so no character stands twice.
    /// </summary>
    [Theory]
    [InlineData(PartyPosition.FL, 7, "700050000")]
    [InlineData(PartyPosition.FL, 2, "200070000")]
    [InlineData(PartyPosition.FL, 5, "500070000")]
    [InlineData(PartyPosition.FL, 0, "000070000")]
    [InlineData(PartyPosition.BR, 7, "500000007")]
    public void Picking_a_character_for_a_cell_swaps_replaces_removes_or_moves(PartyPosition cell, int id, string units)
    {
        LogIn(AccountSeed.Exhibition());
        var party = new PartyData([5, 0, 0, 0, 7, 0, 0, 0, 0]);

        party.Place(cell, id);

        Assert.Equal(units, string.Concat(party.Units));
    }

    [Fact]
    public void The_exhibition_account_has_the_whole_cast_dressed_in_things_of_its_own()
    {
        var cast = LogIn(AccountSeed.Exhibition()).Characters;
        var worn = cast.SelectMany(member => member.Equipments.Values).Where(piece => piece is not null).Distinct();

        Assert.Equal(MasterSet.Shipped.CharacterMasterDao.List, cast.Select(member => member.Master));
        // Five pieces for each character, counted after Distinct, so a piece shared by two of them
        // would lower the number.
        Assert.Equal(cast.Count * 5, worn.Count());
        Assert.All(cast, member => Assert.True(member.Rank >= CharacterRank.A && member.Level == member.TypedLevel));
    }
}
