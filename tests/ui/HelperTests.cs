/*
 * Checks small UI helpers that share no state: texture scrolling, the toast's movement, a
 * configuration that is set once, and nested destroy scopes. Those that depend on time are
 * advanced by hand, either by stepping the game or by moving the toast's enumerator.
 */
using System.Numerics;
using Tavren.Engine;

namespace Tavren.UI.Tests;

public sealed class HelperTests
{
    [Theory]
    [InlineData(TextureScrollDirection.Horizontal, 6, 0.5f, 0.5f)]
    [InlineData(TextureScrollDirection.Horizontal, 0, 0, 0)]
    [InlineData(TextureScrollDirection.Vertical, 6, 0.25f, 1)]
    public void ATileIsCountedAlongItsDirectionAndWraps(TextureScrollDirection direction, int index, float x, float y) =>
        Assert.Equal(new Vector2(x, y), TextureScroll.TileOffset(new(0.25f, 0.5f), index, direction, wrap: 4));

    [Fact]
    public void ATextureScrollShowsItsIndexFromItsStartAndAMeshScrollShowsEachTileAtOnce()
    {
        using var game = new HeadlessGame();
        var (size, sixth) = (new Vector2(0.25f, 0.5f), new Vector2(0.5f, 0.5f));
        var (face, mesh) = (new QuadRenderer(), new QuadRenderer());
        var scroll = new TextureScroll(face, size, TextureScrollDirection.Horizontal, wrap: 4);
        _ = new SceneObject("Face", face, scroll);
        // Asked for before the component has started, the index is kept and applied in the first
        // step.
        scroll.ScrollTo(6);
        Assert.Equal(Vector2.Zero, face.Material.TextureOffset);
        game.Step();
        Assert.Equal(sixth, face.Material.TextureOffset);
        // Clearing the offset by hand shows that a repeated index is not written again.
        face.Material.TextureOffset = Vector2.Zero;
        scroll.ScrollTo(6);
        Assert.Equal(Vector2.Zero, face.Material.TextureOffset);
        scroll.ScrollTo(1);
        Assert.Equal(new Vector2(0.25f, 0), face.Material.TextureOffset);

        // This one belongs to no scene object and needs no step, and it writes the offset even
        // when the index repeats.
        var meshScroll = new MeshTextureScroll(mesh, size, TextureScrollDirection.Horizontal, wrap: 4);
        meshScroll.ScrollTo(6);
        mesh.Material.TextureOffset = Vector2.Zero;
        meshScroll.ScrollTo(6);
        Assert.Equal(sixth, mesh.Material.TextureOffset);
        Assert.Same(mesh.Material, meshScroll.material);
    }

    [Fact]
    public void AToastSlidesForItsMoveFramesAndThenStaysForItsWaitFrames()
    {
        using var game = new HeadlessGame();
        var toast = new SceneObject("Toast");
        toast.Rect.AnchoredPosition = new(0, -360);
        var steps = ToastUtil.DoToast(toast.Rect, new(0, 2), toast);

        var frames = 0;
        var positions = new List<float>();
        // Each MoveNext stands for one frame, so the count is the toast's whole length.
        while (steps.MoveNext())
        {
            frames++;
            positions.Add(toast.Rect.AnchoredPosition.Y);
        }

        Assert.Equal(ToastUtil.moveFrame + ToastUtil.waitFrame, frames);
        Assert.Equal([-358, -356], positions[..2]);
        // Frame moveFrame has index moveFrame - 1. From there on the toast rests at its start plus
        // 2 for each move frame.
        Assert.All(positions[(ToastUtil.moveFrame - 1)..], y => Assert.Equal(-360 + 2 * ToastUtil.moveFrame, y));
        Assert.False(toast.IsDestroyed);
    }

    [Fact]
    public void AConfigurationIsSetOnceAndCannotBeReadBefore()
    {
        var heard = new List<int>();
        var holder = ComponentConfig.HolderConfiguredWith<int>(heard.Add);
        Assert.Equal("Unconfigured yet.", Assert.Throws<InvalidOperationException>(holder.ThrowIfUncofigured).Message);

        holder.Configure(1);
        // The refused second call must change neither the value nor what the callback heard.
        Assert.Equal("Already configured.", Assert.Throws<InvalidOperationException>(() => holder.Configure(2)).Message);
        Assert.Equal(1, holder.Config);
        Assert.Equal([1], heard);
    }

    [Fact]
    public void ResettingAScopeDestroysWhatItsInnerScopesHoldUnlessTheyLeftFirst()
    {
        using var game = new HeadlessGame();
        var outer = DestroyScope.Begin();
        var (inner, left) = (outer.BeginInner(), outer.BeginInner());
        var (kept, gone, early) = (new SceneObject("kept"), new SceneObject("gone").Into(inner), new SceneObject("early").Into(left));
        // Resetting this scope destroys what it holds and parts it from the outer one, so an
        // object put into it afterwards outlives the outer scope.
        left.Reset();
        game.Step();
        var later = new SceneObject("later").Into(left);
        outer.Dispose();
        // A second Dispose must pass quietly.
        outer.Dispose();
        game.Step();
        Assert.Equal([false, true, true, false], new[] { kept, gone, early, later }.Select(each => each.IsDestroyed));
    }
}
