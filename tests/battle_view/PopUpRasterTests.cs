using Tavren.Playtesting;

namespace Tavren.Battles.Tests;

public sealed class PopUpRasterTests
{
    /// <summary>However finely the frames fall, a pop-up's word is rasterised once, at its size at rest, while it shakes, rises and fades.</summary>
    [Theory]
    [InlineData(30, PopUpText.MessageType.CriticalDamage)]
    [InlineData(60, PopUpText.MessageType.CriticalDamage)]
    [InlineData(60, PopUpText.MessageType.Normal)]
    public void APopUpIsRasterisedOnceOverItsLife(int framesPerSecond, PopUpText.MessageType type)
    {
        using var game = Playtest.Start(isDevelopmentRun: true);
        (game.FrameSeconds, game.DrawsEveryFrame) = (1.0 / framesPerSecond, true);
        _ = new SceneObject("Camera", new Camera()).At(0, 1, -6);
        var popUp = DamageText.Build();
        popUp.Require<DamageText>().SetMessage("350", type);
        var atlas = game.Game.Service<Atlas>();
        game.Step();
        var shown = atlas.Rasterised;

        game.StepSeconds(1.8);

        Assert.Equal((true, 0), (popUp.IsDestroyed, atlas.Rasterised - shown));
        Assert.Equal(1, shown);
    }
}
