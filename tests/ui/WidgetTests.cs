/*
 * Drives the widgets, cameras and pointer handling inside a HeadlessGame, without a real window. A
 * test opens the game, builds a small scene from Kit parts or bare components, acts through data,
 * taps or drags, and then reads the state of the components. Changes that depend on a frame are
 * read only after game.Step. Two private components at the end serve as probes: one records
 * pointer actions, the other is a list cell that exposes whether it is marked.
 */
using System.Numerics;
using R3;
using Tavren.Engine;
using Tavren.Services;
using Tavren.UI.View;
using Tavren.UI.ViewFragment;

namespace Tavren.UI.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// Tries all 49 ordered pairs of uses, a use followed by itself included. An icon that went
    /// through both must look like a fresh one that saw only the second, so a setter that forgets
    /// to clear a picture or text fails. A new way to fill the icon belongs in this array.
    /// </summary>
    [Fact]
    public void ARecycledIconKeepsNothingOfItsLastUse()
    {
        using var game = new HeadlessGame();
        var player = AccountSeed.Exhibition().ToData(MissionMasterDao.Shipped);
        Action<TavrenIcon>[] uses =
        [
            icon => icon.SetGold(500),
            icon => icon.SetData(player.Sigils[0]),
            icon => icon.SetData(player.Items[0], showQuantity: true),
            icon => icon.SetData(player.Items[0].Master),
            icon => icon.SetData(player.Equipments[0].Source, rarity: 4),
            icon => icon.SetData(player.Characters[0]),
            icon => icon.SetGem(0),
        ];
        var canvas = new SceneObject("Canvas", new Canvas());
        foreach (var (before, now) in uses.SelectMany(before => uses.Select(now => (before, now))))
        {
            // Adding the delegates runs both on one icon, in order and with no frame between them.
            Assert.Equal(Look(now), Look(before + now));
        }

        // Builds a new icon for each call, so nothing leaks between looks. The tuple is boxed but
        // still compares element by element.
        object Look(Action<TavrenIcon> use)
        {
            canvas.With(Kit.ItemIcon(out var icon));
            use(icon);
            game.Step();
            return (icon.backgroundImage.Sprite, icon.icon1Image.Sprite, icon.icon1Image.Rect.ScreenBox,
                icon.icon2Image.Sprite, icon.quantityText.Text);
        }
    }

    [Fact]
    public void APieceOfAKindThisBuildLacksShowsAsAnEmptySquare()
    {
        using var game = new HeadlessGame();
        var player = AccountSeed.Exhibition().ToData(MissionMasterDao.Shipped);
        _ = new SceneObject("Canvas", new Canvas(), Kit.ItemIcon(out var icon));
        icon.SetData(player.Equipments[0]);
        // Proves that a known piece does show a picture, so the transparent sprites below come
        // from clearing and not from an icon that was blank all along.
        Assert.NotEqual(UISpriteUtil.Transparent, icon.icon1Image.Sprite);

        var stranger = Equipments.Equipment.Create(id: 1);
        stranger.SourceId = 999_999;
        icon.SetData(stranger);
        game.Step();
        Assert.Equal((UISpriteUtil.Transparent, UISpriteUtil.Transparent), (icon.backgroundImage.Sprite, icon.icon1Image.Sprite));
    }

    [Fact]
    public void ACardShowsDashesForWhatItCannotShowAndKeepsItsSideForTheNextThing()
    {
        using var game = new HeadlessGame();
        var player = AccountSeed.Exhibition().ToData(MissionMasterDao.Shipped);
        _ = new SceneObject("Canvas", new Canvas(), Kit.Column(DetailEquipPanel.Build(out var card)).Sized(900, 900));
        game.Step();
        // A sigil has none of the values that the card lists for equipment, so the texts fall back
        // to a dash, but the flavour falls back to an empty string.
        card.SetData(player.Sigils[0]);
        Assert.All([card.nameText, card.levelText, card.bonusHpText, card.bonusMdText, card.bonusAbilityText],
            text => Assert.Equal("-", text.Text));
        Assert.Equal("", card.flavorText.Text);

        // The tap turns the card to its flavour side while the sigil is shown. The equipment set
        // afterwards must appear on that side, so SetData may not reset it.
        game.Tap(card.switchButton);
        card.SetData(player.Equipments[0]);
        game.Step();
        Assert.Equal((true, false), (card.flavorText.Object.IsActive, card.bonusAbilityText.Object.IsActive));
        Assert.Equal(player.Equipments[0].Title, card.nameText.Text);
        Assert.StartsWith("Unexpected treasure data.(CostumeTreasureData {",
            Assert.Throws<ArgumentException>(() => card.icon.SetTreasure(new CostumeTreasureData())).Message);
        // Assert.Throws wants the exact type, so an ArgumentNullException would fail here. Null
        // leaves the parentheses of the message empty.
        Assert.Equal("Unexpected treasure data.()", Assert.Throws<ArgumentException>(() => card.icon.SetTreasure(null)).Message);
    }

    [Fact]
    public void EveryGradeHasItsPictures()
    {
        using var game = new HeadlessGame();
        // The order matters, because the expected list for grade 0 below is matched to it by
        // position.
        Func<int, Sprite>[] lookUps =
        [
            UISpriteUtil.GetEquipmentBackgroundSprite, UISpriteUtil.GetEquipmentStarSprite, UISpriteUtil.GetCharacterRankSprite,
            UISpriteUtil.GetCharacterRankSprite2, UISpriteUtil.GetCharacterRankBackgroundSprite,
            UISpriteUtil.GetCharacterIconBackgroundSprite,
        ];
        Assert.All(lookUps, lookUp => Assert.DoesNotContain(Enumerable.Range(1, 5), grade => lookUp(grade).IsBlank));
        // Grade 0 has no star and no rank picture, but the three backgrounds still need one.
        Assert.Equal([false, true, true, true, false, false], lookUps.Select(lookUp => lookUp(0).IsBlank));
    }

    [Fact]
    public void ARecycledCellFollowsOnlyTheEntryThatItShows()
    {
        using var game = new HeadlessGame();
        var entries = Enumerable.Range(0, 101).Select(number => new SelectableCellViewData<int>(number)).ToList();
        _ = new SceneObject("Canvas", new Canvas(), Kit.Column(Kit.List(out var list)).Sized(600, 400));
        list.Source = new SelectableGridSource<int>(new("Cell", Cell.Build), 3, 100, cell => entries[cell.DataIndex].Selected = true)
        {
            Entries = entries,
        };
        list.Reload();
        game.Step();
        // The tap finds the cell by its label and runs the source's callback, which selects entry
        // 1.
        game.Tap("1");
        Assert.Equal([1], Marked());

        // Moves to the far end, so cells that showed the first entries may now show others. Entry
        // 1 is still selected and entry 2 becomes so, yet neither may mark a cell. Entry 100 is on
        // screen and marks its cell at once, with no step between.
        list.Reload(position: 1);
        game.Step();
        (entries[2].Selected, entries[100].Selected) = (true, true);
        Assert.Equal([100], Marked());
        Assert.Equal(100, Scenes.Components<Cell>().Max(cell => cell.DataIndex));

        static IEnumerable<int> Marked() => Scenes.Components<Cell>().Where(cell => cell.IsMarked).Select(cell => cell.DataIndex);
    }

    [Fact]
    public void ButtonsThatShareAFlagRestWhileATaskRunsAndComeBackWhenItFails()
    {
        using var game = new HeadlessGame();
        game.ExpectError("no luck");
        // The completion source keeps the task open until the test ends it. The flag starts true,
        // which leaves both buttons free to be tapped.
        var (flag, work) = (new ReactiveProperty<bool>(true), new TaskCompletionSource());
        _ = new SceneObject("Canvas", new Canvas(), Kit.Row(Kit.SmallButton("A", out var first), Kit.SmallButton("B", out var second)));
        using var bindings = Disposable.Combine(first.BindToOnClick(flag, () => work.Task), second.BindToOnClick(flag, () => work.Task));
        // Only A is tapped, but B hangs on the same flag and has to rest too.
        game.Tap("A");
        Assert.False(game.CanTap("B"));

        // A failed task must release the flag just as a finished one would, or both buttons would
        // stay dead.
        work.SetException(new InvalidOperationException("no luck"));
        game.Step(2);
        Assert.True(game.CanTap("A") && game.CanTap("B"));
    }

    [Fact]
    public void ARenderTargetFollowsItsScaleAndTheWindowAndLetsGoOfBothCameras()
    {
        using var game = new HeadlessGame();
        var (image, front, back) = (new TextureImage(), new Camera(), new Camera());
        var target = new SceneObject("Target", front, back).Add(new RenderTarget(image) { Scale = 0.7f });
        (target.camera3d, target.cameraBackground) = (front, back);
        game.Host.PixelSize = (1080, 1920);
        game.Step();
        // 0.7 of 1080 by 1920 is 756 by 1344. The expected width of 760 is the next multiple of 8,
        // and 1344 already is one.
        Assert.Equal((760, 1344), (target.texture!.Width, target.texture.Height));
        Assert.All([front.Target, back.Target, image.Texture], shown => Assert.Same(target.texture, shown));

        // Cameras and image outlive the target, so they must not go on pointing at its texture.
        target.Destroy();
        game.Step();
        Assert.Equal((null, null, false), (front.Target, back.Target, image.Enabled));
    }

    /// <summary>
    /// 1440 by 1080 has 0.75 of the width that 16:9 gives at that height. The orthographic size
    /// becomes 5 / 0.75 = 6.6667, while 45.71 agrees with 40 * 2 / (1 + 0.75), so the two kinds of
    /// camera do not widen by the same factor.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 6.6667f, 45.71f)]
    [InlineData(1920, 1080, 5f, 40f)]
    [InlineData(2400, 1080, 5f, 40f)]
    public void ACameraWidensItsViewOnlyInAWindowNarrowerThanSixteenByNine(int width, int height, float size, float fov)
    {
        using var game = new HeadlessGame();
        game.Host.PixelSize = (width, height);
        var (flat, deep) = (new Camera { IsOrthographic = true }, new Camera());
        _ = (new SceneObject("Flat", flat, new CameraSizeFitter()), new SceneObject("Deep", deep, new CameraSizeFitter()));
        game.Step();
        Assert.Equal(size, flat.OrthographicSize, 0.001f);
        Assert.Equal(fov, deep.FieldOfView, 0.01f);
    }

    /// <summary>
    /// Interval 3 gives two draws in six frames wherever the count begins, and -1 gives none while
    /// nothing moves. The move at the end must cause a draw in the next frame even then.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(3, 2)]
    [InlineData(-1, 0)]
    public void AStillBackgroundIsDrawnAtItsIntervalAndAMovedOneAtOnce(int interval, int drawnOfSix)
    {
        using var game = new HeadlessGame();
        var (main, background) = (new SceneObject("Main").Add(new Camera { IsOrthographic = true }), new SceneObject("Back").Add<Camera>());
        _ = new SceneObject("Panel", new BackgroundPanel(main, background) { RenderInterval = interval });
        game.Step();
        Assert.Equal(drawnOfSix, Enumerable.Range(0, 6).Count(_ => IsDrawn()));

        main.Object.At(1, 0, 0);
        Assert.True(IsDrawn());

        // Each call uses up one frame, so calling it twice asks about two different frames.
        bool IsDrawn()
        {
            game.Step();
            return background.Enabled;
        }
    }

    [Fact]
    public void APressOnTheShownViewReachesWhateverItsCameraShowsAtEachPoint()
    {
        using var game = new HeadlessGame();
        var camera = new Camera { IsOrthographic = true };
        _ = new SceneObject("Eye", camera).At(0, 0, -10);
        var (left, right) = (new Hits(), new Hits());
        _ = new SceneObject("Left", new Collider(), left).At(-2, 0, 0);
        _ = new SceneObject("Right", new Collider(), right).At(2, 0, 0);
        _ = new SceneObject("Canvas", new Canvas(), new SceneObject("View", new Image(), new RenderTextureRaycast { _3DCamera = camera }).Stretched());
        game.Step();
        // The view is stretched over the canvas, so a screen point of the camera is also the point
        // to press on the view. The middle, x = 0, lies between the two colliders and must reach
        // neither.
        var (from, to) = (Seen(-2), Seen(2));
        game.TapAt(Seen(0));
        Assert.Empty(left.Heard.Concat(right.Heard));

        // Each event goes to what lies under the pointer at that moment. The drag begins on the
        // left and is let go on the right, so the right one hears Drag and EndDrag without a
        // BeginDrag.
        game.Drag(from, to);
        Assert.Equal(PointerAction.BeginDrag, left.Heard[0]);
        Assert.Contains(PointerAction.Drag, left.Heard);
        Assert.Equal([PointerAction.Drag, PointerAction.EndDrag], right.Heard.Distinct());

        Vector2 Seen(float x) => camera.WorldToScreen(new Vector3(x, 0, 0)).AsVector2();
    }

    private sealed class Hits : Component, IPointerHandler
    {
        public List<PointerAction> Heard { get; } = [];

        public PointerAction Handles => PointerAction.Click | PointerAction.AnyDrag;

        public void OnPointer(PointerEvent pointer) => Heard.Add(pointer.Action);
    }

    private sealed class Cell : SelectableRowCellView<int>
    {
        /// <summary>
        /// Filled in by Build, so a cell made any other way has no label to write to.
        /// </summary>
        private Label text = null!;

        public bool IsMarked { get; private set; }

        public static SceneObject Build()
        {
            var cell = new Cell();
            return Kit.Stack(cell, Kit.Text(out cell.text)).Pressable(out _);
        }

        protected override void SetData(int dataIndex, SelectableCellViewData<int> viewData) => text.Text = $"{viewData.Data}";

        /// <summary>
        /// Keeps the last state reported to this cell, which has to be reported anew when the cell
        /// is given another entry.
        /// </summary>
        protected override void SelectedChanged(bool selected) => IsMarked = selected;
    }
}
