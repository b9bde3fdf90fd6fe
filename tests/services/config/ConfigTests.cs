/*
 * Checks how settings are read from the store, written to it and published. A test fills
 * Memory.Stored or calls the setters of Config, calls Restart so that the values must come from
 * the store again, and then reads them through Config, HomeConfigData or Memory. PLAYER_ID has to
 * be stored before the restart wherever a value belongs to one account.
 */
using static Tavren.Services.Config;

namespace Tavren.Services.Tests;

public sealed class ConfigTests : ServicesTest
{
    private const int Account = 7;

    private static Config Config => Controller.Config;

    [Theory]
    [InlineData(null)]
    [InlineData(999)]
    [InlineData(-2)]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""[{"units":[1],"characters":[]}]""")]
    [InlineData("""{"170001":-4,"units":[1]}""")]
    public void A_fresh_or_senseless_store_reads_as_the_defaults(object? stored)
    {
        // What the build before stored under names that every account shared is read as the account's own.
        Memory.Stored["PLAYER_ID"] = Account;
        // GetRawConstantValue throws for a field that is no constant, so a public field of Config
        // that is not const would fail this test. OfType drops the constants that are not strings.
        var keys = typeof(Config).GetFields().Select(key => key.GetRawConstantValue()).OfType<string>().Append("HOME_CONFIG");
        // The null case leaves only PLAYER_ID in the store, which makes it the fresh one.
        foreach (var key in stored is null ? [] : keys)
        {
            Memory.Stored[key] = stored!;
        }

        Restart();

        // 0.7 is step 7 of a volume that runs from 0 to 10, the same 7 that the volume's stream
        // starts with.
        Assert.Equal((0.7f, 0.7f, FrameRate.Limited(30)), (Memory.MusicVolume, Memory.EffectVolume, Memory.FrameRate));
        Assert.Equal((GraphicQualityConfig.High, VexaMode.PRODUCT), (Config.GraphicQuality, Config.GetVexaMode()));
        Assert.Equal((true, false, false), (Config.IsServerConnect(), Config.IsClockVisible(), Config.IsBattleSkip));
        // A list's sort is kept as stored, whole number though it names nothing: the list decides what it means.
        var sort = stored is int kept ? ((CharacterSortType)kept, (AscType)kept) : (CharacterSortType.Rank, AscType.Asc);
        // For 999 the expected pair is the two enums cast from 999; for text or an empty store it
        // is Rank and Asc.
        Assert.Equal(sort, (Config.CharacterListSort, Config.CharacterListOrder));
        Assert.Equal(BattleTimeScale.Normal, Config.GetBattleTimeScale());
        Assert.Equal(new PresetPartyApiData?[10], Config.PartyPresetOf(Account));
        Assert.Empty(Config.DungeonFloorLevel);
        // A home setup whose units list has one entry, as in the last case, is dropped whole, so
        // even its 1 does not survive.
        Assert.Equal([0, 0, 0], HomeConfigData.Load().Units);
        Assert.Equal(TutorialProgress.None, HomeConfigData.Load().Companions);
    }

    /// <summary>
    /// The stored text has no companions key, and that must read as Finished; None is kept for a
    /// store without a usable setup.
    /// </summary>
    [Fact]
    public void A_home_setup_stored_before_it_counted_the_tutorials_companions_has_placed_them_all()
    {
        (Memory.Stored["PLAYER_ID"], Memory.Stored["HOME_CONFIG"]) = (Account, """{"units":[15,0,0],"motions":[1,0,0]}""");

        Restart();

        var home = HomeConfigData.Load();
        Assert.Equal([15, 0, 0], home.Units);
        Assert.Equal([1, 0, 0], home.Motions);
        Assert.Equal(TutorialProgress.Finished, home.Companions);
    }

    /// <summary>
    /// Whether the arena's opening has been told is kept for each account that plays here; what the build before kept for all is the
    /// account's that played here then.
    /// </summary>
    [Fact]
    public void The_arenas_notice_is_told_to_each_account_once()
    {
        (Memory.Stored["PLAYER_ID"], Memory.Stored[KEY_SHOW_ARENA_ENABLE_MESSAGE]) = (Account, 1);
        // The saved id moves from 7 to 8 while the shared value is still under its old name. It
        // has to stay with 7: account 8 reads false here, and 7 reads true at the end.
        PlayerManager.SavePlayerId(Account + 1);
        Assert.False(Config.ShowArenaEnableMessage);
        Config.ShowArenaEnableMessage = true;

        PlayerManager.SavePlayerId(Account + 2);
        // Account 9 has told nothing, so it reads false even after the restart, when the answers
        // for 7 and 8 come from the store.
        Restart();
        Assert.False(Config.ShowArenaEnableMessage);
        foreach (var told in (int[])[Account, Account + 1])
        {
            PlayerManager.SavePlayerId(told);
            Assert.True(Config.ShowArenaEnableMessage);
        }
    }

    [Fact]
    public void Settings_are_stored_in_their_forms_and_apply_after_a_restart()
    {
        Memory.Stored["PLAYER_ID"] = Account;
        Config.SetBgmVolume(0);
        Config.SetSeVolume(10);
        Config.FrameRate = FrameRate.Unlimited;
        Config.SetBattleTimeScale(BattleTimeScale.Normal.Toggle());
        Config.ItemEquipOrder = AscType.Desc;
        Config.DungeonFloorLevel = new() { [170001] = 3 };
        new HomeConfigData { PlayerId = Account, Units = [15, 0, 0] }.Save();

        Restart();

        Assert.Equal((0f, 1f, FrameRate.Unlimited), (Memory.MusicVolume, Memory.EffectVolume, Memory.FrameRate));
        // Unlimited is stored as -1 and Desc as 1. The key names are part of the stored form, so a
        // renamed key would lose what players have saved.
        Assert.Equal((-1, 1), (Memory.GetInt("KEY_CONFIG_FRAME_RATE"), Memory.GetInt("KEY_ITEM_EQUIP_ODER")));
        Assert.Equal("""{"170001":3}""", Memory.GetString("KEY_DUNGEON_FLOOR_LEVEL"));
        // The account's id goes into the key and not into the text. Companions was left unset
        // above and is written as 3.
        Assert.Equal("""{"units":[15,0,0],"motions":[0,0,0],"companions":3}""", Memory.GetString($"HOME_CONFIG_{Account}"));
        Assert.Equal((3, 15), (Config.DungeonFloorLevel[170001], HomeConfigData.Load().Units[0]));
        Assert.Equal((1.7f, 1f), (Config.GetBattleTimeScale().ToTimeScale(true), Config.GetBattleTimeScale().ToTimeScale(false)));
        Assert.Equal([BattleTimeScale.Normal], Watch(Config.BattleTimeScaleObservable));
    }

    [Fact]
    public void A_stream_publishes_every_set()
    {
        var volumes = Watch(Config.BgmVolumeObservable);
        Config.SetBgmVolume(3);
        // The same 3 is set again and must still be published; a property that drops equal values
        // would give 7, 3. The leading 7 is the default, received on subscribing.
        Config.SetBgmVolume(3);

        Assert.Equal([7, 3, 3], volumes);
    }

    /// <summary>
    /// Middle and High share level 2, so the setting cannot be told from the engine's level alone.
    /// </summary>
    [Theory]
    [InlineData(GraphicQualityConfig.Low, 1)]
    [InlineData(GraphicQualityConfig.Middle, 2)]
    [InlineData(GraphicQualityConfig.High, 2)]
    [InlineData(GraphicQualityConfig.Highest, 4)]
    public void The_quality_setting_chooses_the_level_of_the_engine(GraphicQualityConfig quality, int level)
    {
        Config.GraphicQuality = quality;

        Assert.Equal(level, (int)Memory.QualityLevel);
    }
}
