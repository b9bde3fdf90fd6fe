/*
 * Checks what BlurBloomEffect hands to its camera for each setting. The Camera helper puts both on
 * one scene object, a game step lets the effect write its results, and the tests then read
 * camera.Effects. A setting changed later shows there only after another step, while disabling the
 * effect clears its results at once.
 */
using System.Numerics;
using Tavren.Engine;

namespace Tavren.UI.Tests;

public sealed class BlurBloomEffectTests
{
    /// <summary>
    /// Blur times four, rounded up, gives the passes: 0.6 gives 2.4, so 3. The 0.4 reached in the
    /// last step becomes 0.5 + 0.4 / 2 = 0.7, but a lone step is not halved, so 0.2 gives 0.8. Five
    /// passes leave the chain empty.
    /// </summary>
    [Theory]
    [InlineData(1f, 4, 1f, new[] { 4, 8, 16, 8, 4 })]
    [InlineData(0.6f, 3, 0.7f, new[] { 4, 8, 4 })]
    [InlineData(0.5f, 2, 1f, new[] { 4, 2 })]
    [InlineData(0.2f, 1, 0.8f, new[] { 2 })]
    [InlineData(1.1f, 5, 0.7f, new int[0])]
    public void TheBlurTakesOneStepMoreForEachQuarterAndIsTooLongPastFour(float blur, int passes, float amount, int[] chain)
    {
        using var game = new HeadlessGame();
        var (effect, camera) = Camera(new() { BlurAmount = blur, DepthCalculationMetod = BlurBloomEffect.DepthMethod.CustomMaterials });

        game.Step();

        Assert.Equal(passes, effect.numberOfPasses);
        Assert.Equal(amount, camera.Effects!.Blur, 1e-5f);
        Assert.Equal(chain, camera.Effects.BlurChain);
    }

    [Fact]
    public void TheGlowCurveComesFromTheThresholdAndItsKneeAndItsStrengthTintsAllFourChannels()
    {
        using var game = new HeadlessGame();
        var (effect, camera) = Camera(new() { BloomThreshold = 0.8f, BloomSoftness = 0.25f, BloomAmount = 2, BloomColor = new(1, 0.5f, 0.25f, 0.5f) });

        game.Step();

        Assert.Equal(0.2f, effect.knee, 1e-6f);
        // The knee is 0.8 * 0.25 = 0.2. The curve holds the threshold, the threshold less the
        // knee, twice the knee, and one over four knees plus 0.00001.
        Assert.Equal(new Vector4(0.8f, 0.6f, 0.4f, 1 / 0.80001f), camera.Effects!.Bloom!.Curve);
        Assert.Equal(new Color(2, 1, 0.5f, 1), camera.Effects.Bloom.Color);
        // With a knee of zero the small addend alone is the divisor, so the last part is 100,000
        // and not infinity.
        Assert.Equal(new Vector4(0, 0, 0, 100_000), BlurBloomEffect.BloomData(0, 0), (a, b) => Vector4.Distance(a, b) < 0.01f);
    }

    [Fact]
    public void TheKeywordsFollowTheGlowAndTheDepthMethodAndTheDepthsStopWithTheEffect()
    {
        using var game = new HeadlessGame();
        var (effect, camera) = Camera(new() { BloomAmount = 0.5f, BloomThreshold = 0.5f, Focus = 12, Aperture = 2, BlurAmount = 0.5f });

        game.Step();
        // Sorted, because the order in which keywords were switched on does not matter.
        Assert.Equal([BlurBloomEffect.ISALPHA, BlurBloomEffect.ISDEPTH], effect.Keywords.Order());
        Assert.Equal((true, 12f, 4f), (camera.Effects!.Bloom!.KeepsAlpha, camera.Effects.DepthOfField!.Focus, camera.Effects.DepthOfField.Range));

        (effect.BloomAmount, effect.DepthCalculationMetod) = (0.6f, BlurBloomEffect.DepthMethod.CustomMaterials);
        game.Step();
        Assert.Empty(effect.Keywords);
        Assert.Equal((false, null), (camera.Effects.Bloom.KeepsAlpha, camera.Effects.DepthOfField));

        effect.DepthCalculationMetod = BlurBloomEffect.DepthMethod.Depth;
        game.Step();
        effect.Enabled = false;
        // No step is taken after disabling, so the effect itself has to clear the camera's values.
        Assert.Equal((0f, null, null), (camera.Effects.Blur, camera.Effects.Bloom, camera.Effects.DepthOfField));
    }

    [Fact]
    public void WithoutBlurThePictureIsItsOwnBlurredCopy()
    {
        using var game = new HeadlessGame();
        var (_, camera) = Camera(BlurBloomEffect.StageGlow());

        game.Step();

        Assert.Equal((0f, 0), (camera.Effects!.Blur, camera.Effects.BlurChain.Count));
        Assert.Equal(new Vector4(0.9f, 0.81f, 0.18f, 1 / 0.36001f), camera.Effects.Bloom!.Curve, (a, b) => Vector4.Distance(a, b) < 1e-5f);

        // A camera given a plain halo, as the developers' pictures are, glows as the stages do.
        var plain = new Bloom();
        Assert.Equal(plain.Color, camera.Effects.Bloom.Color);
        Assert.Equal(plain.Curve, camera.Effects.Bloom.Curve, (a, b) => Vector4.Distance(a, b) < 1e-5f);
    }

    private static (BlurBloomEffect Effect, Camera Camera) Camera(BlurBloomEffect effect)
    {
        var camera = new Camera();
        new SceneObject("Camera").With(camera, effect);
        return (effect, camera);
    }
}
