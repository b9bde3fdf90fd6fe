/*
 * Plays the settings and profile screens in a headless game, from the home screen through named
 * buttons, and checks what the player sees along with what the game keeps. A test starts at the
 * home, opens a tab through `configButton` or `profileButton`, acts, and reads texts, scene
 * components or stored data. Where a setting has to last, the game is restarted and the same check
 * runs again on the new one. `Player`, `GameController.Instance` and `AudioManager.Current` are
 * static, so they describe the running game: values of an earlier one have to be read before the
 * restart.
 */
using System.Numerics;
using Tavren.Engine.Audio;
using Tavren.Screens.Characters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Tests;

public sealed class SettingsTests
{
    /// <summary>
    /// Evaluated at each access, so after a restart it gives the restarted game's player. A value
    /// to compare across a restart must be copied out first.
    /// </summary>
    private static PlayerData Player => GameController.Instance.PlayerManager.PlayerData;

    private static GameController Controller => GameController.Instance;

    [Fact]
    public void EachSettingActsAtOnceAndSurvivesARestart()
    {
        using var game = Playtest.AtHome();
        // A level of 0.5 is what the later check for "50%" rests on.
        game.Host.Battery = new Battery(0.5f, IsCharging: false);
        game.Use("configButton", "gameSettingTab", "fpsUnlimitToggle", "graphicQualityLowToggle", "timeVisibleSwitch", "batteryVisibleSwitch");
        // The drags go far past both ends of the sliders, so the values must stop at the ends: the
        // texts read 0 and 10, while the audio manager holds 0 and 1 for the same positions.
        game.Drag("bgmVolumeSlider", new Vector2(-2000, 0));
        game.Drag("seVolumeSlider", new Vector2(2000, 0));
        Assert.Equal(("0", "10"), (game.TextOf("bgmVolumeText"), game.TextOf("seVolumeText")));
        game.Use("otherTab", "debugButton", "battleSkipSwitch", "closeButton", "backButton");
        AssertChanged(game);

        using var again = game.Restart();
        again.Host.Battery = new Battery(0.5f, IsCharging: false);
        again.GoHome().Use("configButton", "backButton");
        AssertChanged(again);

        // Runs once before and once after the restart. The volumes and the battle skip come from
        // statics, so the first call has to come before `Restart`. A frame rate limit of null is
        // what the unlimited toggle leaves.
        static void AssertChanged(HeadlessGame game)
        {
            Assert.Equal((0f, 1f), (AudioManager.Current.MusicVolume, AudioManager.Current.EffectVolume));
            Assert.Equal((null, RenderQuality.Low), (game.Game.FrameRateLimit, game.Game.Service<SceneRendering>().Quality));
            Assert.Equal((true, true, true), (game.Shows("12:00"), game.Shows("50%"), GameController.Instance.Config.IsBattleSkip));
        }
    }

    /// <summary>
    /// The message is read on a freshly opened tab, first with a battery and then without one, so
    /// the settings are closed before the battery is taken away.
    /// </summary>
    [Fact]
    public void AMachineWithoutABatterySaysSoAndShowsNoLevel()
    {
        using var game = Playtest.AtHome();
        game.Host.Battery = new Battery(0.5f, IsCharging: false);
        game.Use("configButton", "gameSettingTab");
        Assert.False(game.Shows("この端末には電池がありません"));
        game.Use("backButton");

        game.Host.Battery = null;
        game.Use("configButton", "gameSettingTab", "batteryVisibleSwitch");
        Assert.True(game.Shows("この端末には電池がありません"));
        game.Use("backButton");
        // With no battery, neither the picture nor the text exists on the home, although the
        // switch was turned on. The choice itself is still kept in the config, as the next line
        // checks.
        Assert.False(game.Has("BatteryImage") || game.Has("BatteryText"));
        Assert.True(GameController.Instance.Config.IsBatteryVisible());
    }

    /// <summary>
    /// Middle and high share `RenderQuality.High` and differ only in bloom and antialiasing, and
    /// high and highest differ only in the quality. Comparing the four values together is what
    /// tells the levels apart.
    /// </summary>
    [Theory]
    [InlineData("graphicQualityLowToggle", RenderQuality.Low, 0.7f, false, AntiAliasing.None)]
    [InlineData("graphicQualityMiddleToggle", RenderQuality.High, 1f, false, AntiAliasing.Smooth)]
    [InlineData("graphicQualityHighToggle", RenderQuality.High, 1f, true, AntiAliasing.Multisample)]
    [InlineData("graphicQualityHighestToggle", RenderQuality.Highest, 1f, true, AntiAliasing.Multisample)]
    public void EachQualityLevelChangesTheHomeAtOnceAndAfterARestart(string toggle, RenderQuality quality, float scale, bool bloom, AntiAliasing antiAliasing)
    {
        using var game = Playtest.AtHome();
        game.Use("configButton", "gameSettingTab", toggle, "backButton");
        AssertDrawn(game);

        using var again = game.Restart().GoHome();
        AssertDrawn(again);

        // Captures the expected values of the current row and reads the live scene. `Single`
        // throws unless there is exactly one camera and one target named Layer3D, so the home must
        // be open when this is called.
        void AssertDrawn(HeadlessGame game)
        {
            var camera = Scenes.Components<Camera>().Single();
            var picture = Scenes.Components<RenderTarget>().Single(target => target.Object.Name == "Layer3D");
            Assert.Equal((quality, scale, bloom, antiAliasing),
                (game.Game.Service<SceneRendering>().Quality, picture.Scale, camera.Effects!.Bloom!.Enabled, camera.AntiAliasing));
        }
    }

    [Fact]
    public void AHomeCharacterPickedInTheSettingsLeavesItsOtherPlaceAndStaysAfterARestart()
    {
        using var game = Playtest.AtHome();
        var home = Player.HomeConfig;
        // The three ids are copied out before the picks move them. Motions of 1 in the first two
        // places make it visible which place loses its motion.
        var (left, middle, right) = (home.Units[0], home.Units[1], home.Units[2]);
        (home.Motions[0], home.Motions[1]) = (1, 1);
        game.Use("configButton", "character2Button");
        PickCharacter(game, left);
        // Loaded from storage to show that the pick was saved at once. Putting `left` in the
        // second place turns [left, middle, right] into [0, left, right]: its old place is emptied
        // and `middle` drops out. The first motion stays 1, and the second goes back to 0.
        var stored = HomeConfigData.Load();
        Assert.Equal([0, left, right], stored.Units);
        Assert.Equal([1, 0, 0], stored.Motions);

        // Picking `right` for the third place, where it already stands, empties that place: [0,
        // left, right] becomes [0, left, 0]. `middle` then fills the first place, which gives the
        // [middle, left, 0] expected after the restart.
        game.Use("character3Button");
        PickCharacter(game, right);
        game.Use("character1Button");
        PickCharacter(game, middle);
        Assert.Empty(Scenes.Components<UIPartySelect_RowCellView>());

        using var again = game.Restart().GoHome();
        Assert.Equal([middle, left, 0], Player.HomeConfig.Units);
    }

    /// <summary>The system tab tells the server's time as the server's own clock reads it, hours from the device's.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(-10)]
    public void TheServersTimeReadsAsTheServersClock(int hoursAhead)
    {
        using var game = Playtest.AtHome();
        var controller = GameController.Instance;
        // Builds the server's offset from the device's own, so the two clocks lie `hoursAhead`
        // apart whatever time zone the test runs in.
        controller.AuthServerOffset = controller.Platform.Clock.Now.Offset + TimeSpan.FromHours(hoursAhead);
        game.Use("configButton", "systemTab");

        // If `NowServerTime` reads 12:00, the tab must show 22:00 for 10 and 02:00 for -10. The
        // text is compared only to the minute, as a prefix, so whatever follows the minutes does
        // not matter.
        var serverClock = controller.NowServerTime + TimeSpan.FromHours(hoursAhead);
        Assert.Contains(game.Texts, text => text.StartsWith($"{serverClock:yyyy/MM/dd HH:mm}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers a blank name, a refused request and a slow one in turn. The name may change only
    /// after an accepted request, so it is compared right after the refusal and again after a
    /// restart.
    /// </summary>
    [Fact]
    public void TheProfileChangesOnceTheServerHasAcceptedItAndOnlyOnce()
    {
        using var game = Playtest.AtHome();
        game.Use("configButton", "nameButton");
        game.Type("nameInput", " ");
        Assert.False(game.CanTap("applyButton"));
        game.Type("nameInput", "よあけ団");
        game.Server.FailNext(ApiPath.PLAYER_NAME);
        game.Use("applyButton", "okButton");
        Assert.NotEqual("よあけ団", Player.Name);

        // The name is not typed again: the input still holds it after the refusal, and the second
        // `applyButton` sends it. Cell1 of the frames must give code 220002, and Cell3 of the
        // icons 210004.
        game.Use("applyButton", "playerFrameButton", "Cell1", "applyButton", "playerIconButton", "Cell3");
        // With a latency of 2, one stepped second leaves the request under way. The button must be
        // disabled just then, which keeps a second tap from sending the icon again.
        game.Server.Latency = 2;
        game.Tap("applyButton");
        game.StepSeconds(1);
        Assert.False(game.CanTap("applyButton"));
        game.Settle();

        using var again = game.Restart().GoHome();
        Assert.Equal(("よあけ団", 220002, 210004), (Player.Name, Player.FrameCode, Player.IconCode));
    }

    /// <summary>The account tab writes each kind of gems in plain digits, as its screen always has.</summary>
    [Fact]
    public void TheAccountTabWritesItsGemsInPlainDigits()
    {
        using var game = Playtest.AtHome();
        game.Use("configButton", "accountTab");
        // A precondition of the test: below 1000 a grouped number looks the same as a plain one,
        // so the comparison that follows would prove nothing.
        Assert.True(Player.PayedGem >= 1000 && Player.FreeGem >= 1000, $"{Player.PayedGem} and {Player.FreeGem} gems show no grouping");
        Assert.Equal(($"{Player.PayedGem}", $"{Player.FreeGem}"), (game.TextOf("paidGemText"), game.TextOf("freeGemText")));
    }

    /// <summary>Every frame, and the icon of every owned character, fits in its picker: no scroll bar or mark says there is more.</summary>
    [Fact]
    public void APickerWhoseChoicesAllFitShowsNoScrollBarOrMark()
    {
        using var game = Playtest.AtHome();
        game.Use("configButton");
        foreach (var opener in (string[])["playerFrameButton", "playerIconButton"])
        {
            game.Use(opener);
            // The lower bound of 1 keeps an empty list from passing as one that fits.
            Assert.InRange(game.Find("scroller").GetInDescendants<RecyclingList>()!.RowCount, 1, 2);
            Assert.Equal((false, false), (game.Has("ScrollBar"), game.Has("listBottomImage")));
            game.Use("closeButton");
        }
    }

    /// <summary>
    /// Every face shows only within the large frame's border, a square with cut corners that all frames share: whatever the face
    /// changes on the screen lies inside it.
    /// </summary>
    [Fact]
    public void TheProfilesPortraitLiesWithinItsFrame()
    {
        // Both are fractions of half the frame's size, measured from its middle. `Side` (0.96875)
        // limits each axis, and `Corner` (1.71875) limits the sum of both, which cuts the corners
        // off: (0.9, 0.9) is within `Side` on each axis, but its sum of 1.8 puts it outside.
        const float Side = 62 / 64f, Corner = 110 / 64f;
        using var game = Playtest.AtHome();
        game.Use("configButton");
        var (portrait, frame) = (game.Find("playerIcon").Require<Image>(), game.Find("playerFrame").Require<Image>());
        var outside = new List<string>();
        // Pairs every icon with every frame, so a face that overflows in only one of the frames is
        // found too.
        foreach (var (face, border) in Controller.ProfileIconMasterDao.List.SelectMany(icon =>
            Controller.ProfileFrameMasterDao.List.Select(each => (icon, each))))
        {
            (portrait.Sprite, frame.Sprite) = (Sprite.At(face.Icon), Sprite.At(border.Frame));
            // Recording has to start before the capture, since the frame's bounds on the screen
            // are taken from what that capture draws.
            var record = ScreenRecord.Start();
            var shown = game.Capture();
            var box = record.Drawn.Single(drawn => drawn.Graphic == frame).Bounds;
            ScreenRecord.Stop();
            // The second capture differs only in the face, now a transparent sprite. Pixels that
            // differ between the two are therefore the face's doing, and the frame and background
            // cancel out.
            portrait.Sprite = Sprite.At("UISprite/ui_transparent");
            var bare = game.Capture();

            var (middle, half) = ((box.Min + box.Max) / 2, (box.Max - box.Min) / 2);
            // Allows one and a half pixels for soft edges, converted to the same fractions. With
            // half a width of 128 pixels the margin is about 0.012, the limit on an axis about
            // 0.980, and only the outer two pixel columns on each side count as outside.
            var margin = 1.5f / half.X;
            for (var y = (int)box.Min.Y; y < (int)box.Max.Y; y++)
            {
                for (var x = (int)box.Min.X; x < (int)box.Max.X; x++)
                {
                    // Half a pixel is added to measure from the pixel's centre. `Abs` folds the
                    // four quarters into one, so a single set of limits serves all four corners.
                    var at = Vector2.Abs((new Vector2(x + 0.5f, y + 0.5f) - middle) / half);
                    var isInside = at.X <= Side + margin && at.Y <= Side + margin && at.X + at.Y <= Corner + margin;
                    if (!isInside && shown[x, y] != bare[x, y])
                    {
                        outside.Add($"face {face.Code} in frame {border.Code} at ({at.X:0.00}, {at.Y:0.00})");
                    }
                }
            }
        }

        // The count is of pixels, while the listed positions are rounded to hundredths, stripped
        // of repeats and cut to twelve to keep a failure readable.
        Assert.True(outside.Count == 0, $"{outside.Count} pixels outside\n{string.Join('\n', outside.Distinct().Take(12))}");
    }

    /// <summary>
    /// The rows follow the order of the checks: an empty password is reported before the empty
    /// confirmation. The third pair differs only in the case of one letter, "lantern" has seven
    /// characters, and "lanterns" has just the eight required.
    /// </summary>
    [Theory]
    [InlineData("", "", "パスワードが入力されていません。")]
    [InlineData("lanterns", "", "確認用パスワードが入力されていません。")]
    [InlineData("lanterns", "Lanterns", "確認用パスワードが一致しません。")]
    [InlineData("lantern", "lantern", "パスワードは8文字以上で設定してください。")]
    [InlineData("lanterns", "lanterns", "パスワードを設定しました。")]
    public void APasswordIsConfirmedMaskedAndKeptOutOfTheLog(string password, string confirmation, string message)
    {
        using var game = Playtest.AtHome();
        game.Use("configButton", "accountTab", "dataLinkButton");
        game.Type("passwordText", password);
        game.Type("confirmPasswordText", confirmation);
        // "antern" leaves out the first letter, so it finds both "lanterns" and "Lanterns".
        Assert.DoesNotContain(game.Texts, text => text.Contains("antern"));

        game.Use("applyButton");

        Assert.True(game.Shows(message));
        // Only the last row succeeds, so a refused password must leave the account marked as
        // having none.
        Assert.Equal(message == "パスワードを設定しました。" ? "設定済み" : "未設定", game.TextOf("dataLinkPasswordText"));
        Assert.DoesNotContain("antern", GameController.Instance.DebugLogProperty.CurrentValue);
    }

    [Fact]
    public void WithNoSiteTheTermsAreTheFirstLaunchsOwnAndTheirDialogOnlyCloses()
    {
        using var game = Playtest.AtHome();
        game.Use("configButton", "otherTab", "termsButton");

        Assert.True(game.IsOpen<UITermsPresenter>());
        Assert.True(game.Shows("第1条　この規約について"));
        Assert.False(game.Shows("設定されていません"));
        // Here the terms are only for reading, so neither agreeing nor declining is offered, and
        // `closeButton` leads back to the tab they were opened from.
        Assert.False(game.CanTap("同意する") || game.CanTap("同意しない"));
        game.Use("closeButton");
        Assert.False(game.IsOpen<UITermsPresenter>());
        Assert.True(game.CanTap("termsButton"));
    }

    [Fact]
    public void TheIdIsCopiedPlainAndTheTitleIsOneTapAwayAndSilent()
    {
        using var game = Playtest.AtHome();
        game.Use("profileButton", "playerIdButton", "okButton");
        Assert.Equal($"{Player.Id}", game.Host.Clipboard);
        // Makes sure the home's music is playing, so that the silence on the title shows it was
        // stopped.
        Assert.Equal("BGM/bgm_home", AudioManager.Current.Music);

        game.Use("otherTab", "exitButton");
        game.Await<UITitlePresenter>();
        Assert.Null(AudioManager.Current.Music);
    }

    [Fact]
    public void HelpOpensLevelByLevelAndANoticeGivesWayToItsList()
    {
        using var game = Playtest.AtHome();
        game.Use("infomationButton", "cellView2026.12.26");
        Assert.StartsWith("団長さん", game.TextOf("textText"));
        game.Use("backButton");
        Assert.False(game.Has("textText"));

        game.Use("closeButton", "configButton", "otherTab", "helpButton");
        Assert.False(game.Shows("ゲームの流れ"));
        game.Use("はじめに", "ゲームの流れ");
        Assert.Contains(game.Texts, text => text.StartsWith("団長のあなたは"));
        // Closing a chapter also closes the entry inside it. When the chapter opens again the
        // entry's title is back, but its text needs a tap of its own.
        game.Use("はじめに");
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("団長のあなたは"));
        game.Use("はじめに");
        Assert.True(game.Shows("ゲームの流れ"));
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("団長のあなたは"));
        game.Use("ゲームの流れ");
        Assert.Contains(game.Texts, text => text.StartsWith("団長のあなたは"));
    }

    /// <summary>
    /// Turns an id from `HomeConfig.Units` into the character the picker expects. `Single` throws
    /// if the player does not own exactly one character with that id.
    /// </summary>
    private static void PickCharacter(HeadlessGame game, int id) =>
        game.PickCharacter(GameController.Instance.PlayerManager.GetCharacterList().Single(character => character.Id == id));
}
