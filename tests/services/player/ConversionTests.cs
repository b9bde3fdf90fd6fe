/*
 * Checks how records of the server become the game's own data, and what is filled in, dropped or
 * refused on the way. LogIn converts a whole account, ToOpponentPlayerData a rival's party, and
 * the ToData methods single pieces, goods, treasures and presents. Codes are resolved against the
 * master tables reached through Controller. A missing list, an unknown code or a type without a
 * matching record ends in an InvalidOperationException.
 */
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Services.Tests;

public sealed class ConversionTests : ServicesTest
{
    [Fact]
    public void An_account_gets_its_defaults_and_one_record_for_each_mission_of_the_table()
    {
        var account = JsonUtil.FromJson<PlayerApiData>("""
            {"id":3,"paidGem":4,"frameCode":0,"arenaPoint":-20,"pendingQuestId":6,"arenaParty":{"units":[]},"dungeonParty":{"units":[]},
             "characters":[],"items":[],"equipments":[],"sigils":[],"presetParties":[null,{"units":[1],"characters":[]}],
             "missionList":[{"missionType":1,"missions":[{"missionCode":190002,"count":1,"isReceived":1},{"missionCode":5,"count":1}]}],
             "playerConfig":{"tutorialProgress":2,"birthday":200006,"totalAmount":120}}
            """);

        var player = LogIn(account);

        // A frameCode of 0 becomes the default 220001, and the arena points of -20 are raised to
        // 0.
        Assert.Equal((3, 4, 220001, 0), (player.Id, player.PayedGem, player.FrameCode, player.ArenaRank.TotalPoint));
        // The account has no pending match in its text, which reads as null and not as 0.
        Assert.Equal((6, null), (player.PendingQuestId, player.PendingMatchId));
        Assert.Equal((2, 200006, 120), (player.TutorialProgress, player.Birthday, player.TotalAmount));
        // The two presets received are filled up to ten places, and the null in the first place
        // keeps the second where it was.
        Assert.Equal([null, 1, null, null, null, null, null, null, null, null], player.PresetParties.Select(preset => preset?.Units[0]));
        // The table decides which missions exist: the unknown code 5 makes no record, and a
        // mission the account leaves out starts at 0 and not received.
        Assert.Equal(Controller.MissionMasterDao.List, player.AllMissions().Select(mission => mission.Master));
        Assert.Equal([(0, false), (1, true), (0, false)], player.DailyMissions.Select(mission => (mission.Count, mission.IsReceived)));

        // An empty list is accepted above, but a missing one is refused.
        account.sigils = null;
        Assert.Throws<InvalidOperationException>(() => LogIn(account));
    }

    [Fact]
    public void An_opponent_wears_its_own_things_although_the_player_owns_the_same_ids()
    {
        var own = LogIn(AccountSeed.Exhibition()).Characters[0];
        // The record reuses the ids of the player's own character, equipment and sigil with codes
        // of its own, so a look-up in the wrong owner's things would show. The blank entries must
        // be dropped.
        var record = new BattlePartyApiData
        {
            iconCode = 210003,
            units = [own.Id, 0, 0, 0, 0, 0, 0, 0, 0],
            characters = [own.ToApiData(), new()],
            equipments = [new() { id = own.EquipmentIds[0], itemCode = 130001 }, new()],
            sigils = [new() { id = own.SigilIds[0], conditionCode = 153014, targetCode = 154026, actionCode = 155001 }, new()],
        };

        var opponent = record.ToOpponentPlayerData();

        // Read before the opponent is set up, as the match screen does to show its power.
        var rival = Assert.Single(opponent.Characters);
        Assert.Equal([130001], rival.Equipments.Values.OfType<Equipment>().Select(piece => piece.SourceId));
        Assert.Equal([153014], rival.Sigils.Values.OfType<SigilData>().Select(sigil => sigil.ConditionCode));
        Assert.Equal(Portrait.Face("110003"), opponent.OwnerIcon);
        Controller.SetupOpponent(opponent);
        // Setting up must keep the character that was already shown. A second copy would fail this
        // check for the same instance.
        Assert.Same(rival, opponent.ArenaParty.UnitSetups(Controller.OpponentManager!).Single().Unit);
        // The player's piece with the same id must still be found as it was, not hidden by the
        // opponent's.
        Assert.Same(own.Equipped(EquipmentSlot.Wepon), Controller.GetEquipment(own.EquipmentIds[0]));
    }

    [Fact]
    public void A_piece_gains_the_unique_abilities_that_it_did_not_draw_and_needs_a_master()
    {
        // Takes a kind with two abilities to draw, so that one can be drawn and the other left
        // out.
        var source = Controller.EquipmentMasterDao.List.First(kind => kind.LotteryUniqueAbilities.Count == 2);
        var (undrawn, drawn) = (source.LotteryUniqueAbilities[0].Source.Id, source.LotteryUniqueAbilities[1].Source.Id);

        var piece = new EquipmentApiData { itemCode = source.ItemCode, abilities = [new() { code = drawn, weight = 3 }] }.ToData();

        // The drawn ability comes first with its weight of 3; the one left out is added after it
        // with 0.
        Assert.Equal([(drawn, 3), (undrawn, 0)], piece.Abilities.Select(ability => (ability.SourceId, ability.Assigned)));
        var failure = Assert.Throws<InvalidOperationException>(() => new EquipmentApiData { itemCode = 5 }.ToData());
        Assert.Equal("Unexcepted itemCode. (5)", failure.Message);
    }

    /// <summary>A prize of equipment is typed by its kind's category, and a kind of no known category is refused by name.</summary>
    [Fact]
    public void A_prize_of_equipment_of_no_known_category_is_refused()
    {
        Assert.Equal(ItemType.Armor, TreasureData.CreateEquipment(4, 0, Of(EqCategory.Armor)).Type);

        // C# allows a cast of any number to an enum, so a category without a name can reach the
        // conversion.
        var failure = Assert.Throws<InvalidOperationException>(() => TreasureData.CreateEquipment(4, 0, Of((EqCategory)3)));

        Assert.Equal("Unexpected EqCategory value. (3)", failure.Message);

        static Equipment Of(EqCategory category)
        {
            // The source is replaced after creation so that a piece can have any category without
            // a matching row in the master table.
            var piece = Equipment.Create(1);
            piece.Source = new EquipmentSource { ItemCode = 900001, Title = "?", Weight = 1, Category = category };
            return piece;
        }
    }

    [Fact]
    public void An_item_is_listed_once_for_each_currency_that_buys_it()
    {
        // The order matters: an item sold for both lists its gem entry before its gold entry.
        Assert.Equal([PriceType.Gem, PriceType.Gold], PriceType.GemAndGold.Currencies());
        Assert.All(Controller.ItemMasterDao.List, master =>
        {
            var goods = new GoodsApiData { id = 7, itemType = (int)master.Type, item = new() { itemCode = master.Code } }.ToData();

            // The price in gold is ten times the base price, so a base of 5 gives 5 gems or 50
            // gold. The entries made from one record share its id 7.
            Assert.Equal(
                master.PriceType.Currencies().Select(currency => (7, currency, master.BasePrice * (currency == PriceType.Gold ? 10 : 1))),
                goods.Select(entry => (entry.Id, entry.PriceType, entry.Price)));
        });
    }

    /// <summary>
    /// The three types are those of the goods, the present and the treasure, in this order; null
    /// means that the conversion must throw.
    /// </summary>
    [Theory]
    [InlineData(ItemType.None, null, null, null)]
    [InlineData(ItemType.Gem, null, typeof(FreeGemPresentData), null)]
    [InlineData(ItemType.Gold, null, typeof(GoldPresentData), typeof(GoldTreasureData))]
    [InlineData(ItemType.Character, null, typeof(CharacterPresentData), null)]
    [InlineData(ItemType.Piece, typeof(ItemGoodsData), typeof(ItemPresentData), typeof(ItemTreasureData))]
    [InlineData(ItemType.Costume, typeof(CostumeGoodsData), typeof(CostumePresentData), null)]
    [InlineData(ItemType.Sigil, typeof(SigilGoodsData), typeof(SigilPresentData), typeof(SigilTreasureData))]
    [InlineData(ItemType.Accessory, typeof(EquipmentGoodsData), typeof(EquipmentPresentData), typeof(EquipmentTreasureData))]
    public void The_item_type_chooses_the_record_or_fails(ItemType type, Type? goods, Type? present, Type? treasure)
    {
        var account = AccountSeed.Exhibition();
        // Item, equipment and sigil are all supplied whatever the type, so the type alone decides
        // and a failure does not come from a missing part.
        var (itemType, item, piece, sigil) = ((int)type, account.items![0], account.equipments![0], account.sigils![0]);

        // The index is inside the delegate: an empty list would raise a different exception, and
        // Assert.Throws accepts only the exact type.
        Expect(goods, () => new GoodsApiData { itemType = itemType, item = item, equipment = piece, sigil = sigil }.ToData()[0]);
        Expect(treasure, () => new TreasureApiData { itemType = itemType, item = item, equipment = piece, sigil = sigil }.ToData());
        Expect(present, () => new PresentApiData { itemType = itemType, character = [], item = [], equipment = [], sigil = [] }.ToData());

        static void Expect(Type? expected, Func<object> convert)
        {
            if (expected is null)
            {
                Assert.Throws<InvalidOperationException>(convert);
            }
            else
            {
                // IsType wants exactly this type, so a record of a derived class fails too.
                Assert.IsType(expected, convert());
            }
        }
    }
}
