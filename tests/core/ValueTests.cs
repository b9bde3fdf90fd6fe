/*
 * Checks the small value types and helpers: optional values and results, frames and frame rates,
 * angles, enumeration names, clamping and dispose scopes. The tests are independent of one
 * another, and most look at the edge where a value is missing, refused or out of range.
 */
using R3;

namespace Tavren.Core.Tests;

public class ValueTests
{
    [Fact]
    public void AJustIsPresentWhateverItHolds()
    {
        // The default is Nothing, so a present 0 must differ from it although 0 is the default
        // int.
        Assert.NotEqual(default, Maybe.Just(0));
        Assert.False(Maybe.Just<string?>(null).IsNothing);
        Assert.True(Maybe.From((string?)null).IsNothing);
        Assert.Equal([0, 3], new[] { Maybe.Just(0), Maybe.Nothing<int>(), Maybe.Just(3) }.Unwrap());
        Assert.Throws<InvalidOperationException>(() => Maybe.Nothing<int>().ForceUnwrap());
    }

    [Fact]
    public void AChainStopsAtTheFirstNothingOrFailure()
    {
        var boom = new InvalidOperationException("boom");

        Assert.Equal("Just(5)", (from a in Maybe.Just(2) from b in Maybe.Just(3) select a + b).ToString());
        // Dividing by b would throw if the selector ran with a default 0 in place of the missing
        // value.
        Assert.Equal("Nothing", (from a in Maybe.Just(2) from b in Maybe.Nothing<int>() select a / b).ToString());
        Assert.Equal("Success(5)", (from a in Result.Success(2) from b in Result.Success(3) select a + b).ToString());
        Assert.Equal("Failure(boom)", (from a in Result.Success(2) from b in Result.Failure<int>(boom) select a / b).ToString());
    }

    /// <summary>
    /// In R3, OnErrorResume reports an error without ending the stream. Here both kinds of error
    /// end it: the failure arrives as a value, and the resulting stream then completes
    /// successfully.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStreamsErrorBecomesItsLastResult(bool isTerminal)
    {
        var boom = new InvalidOperationException("boom");
        using var source = new Subject<int>();
        using var results = source.AsResult().ToLiveList();

        source.OnNext(1);
        if (isTerminal)
        {
            source.OnCompleted(boom);
        }
        else
        {
            source.OnErrorResume(boom);
        }

        Assert.Equal([Result.Success(1), Result.Failure<int>(boom)], results);
        Assert.True(results.Result.IsSuccess);
    }

    [Fact]
    public void FramesAreNeverNegative()
    {
        Assert.Equal(0.5f, (Frame.Of(20) - Frame.Of(5)).ToSeconds(30));
        Assert.Throws<ArgumentOutOfRangeException>("rawValue", () => Frame.Of(3) - Frame.Of(5));
        // The sum wraps round to a negative number, which the check on rawValue refuses.
        Assert.Throws<ArgumentOutOfRangeException>("rawValue", () => Frame.Of(int.MaxValue) + Frame.One);
    }

    [Fact]
    public void AStoredFrameRateIsUnlimitedOrWithinBounds()
    {
        Assert.True(FrameRate.FromConfig(-1).IsUnlimited);
        Assert.All([-1, 30, 120], stored => Assert.Equal(stored, FrameRate.FromConfig(stored).ValueForConfig()));
        // 0 does not stand for unlimited; just -1 does, and 30 and 120 are themselves allowed.
        Assert.All([0, 29, 121], stored => Assert.Throws<ArgumentOutOfRangeException>("value", () => FrameRate.FromConfig(stored)));
    }

    [Fact]
    public void AnglesConvertBetweenUnits()
    {
        Assert.Equal(float.Pi, Degree.Of(180).ToRadian(), 1e-6f);
        Assert.Equal(90, Radian.Of(float.Pi / 2).ToDegree(), 1e-4f);
    }

    [Fact]
    public void AnEnumerationIsParsedOnlyByExactName()
    {
        Assert.Equal(Maybe.Just(NESW.West), EnumHelper.parse<NESW>("West"));
        // Enum.Parse would accept the number and the comma-separated list, so it cannot simply
        // replace this helper.
        Assert.All(["west", "3", "East, South"], name => Assert.True(EnumHelper.parse<NESW>(name).IsNothing));
    }

    /// <summary>
    /// With the bounds reversed to 10 and 0, 5 is below 10 and gives 10, while 15 passes that test,
    /// exceeds 0 and gives 0. Math.Clamp would throw instead.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(5, 0, 10, 5)]
    [InlineData(11, 0, 10, 10)]
    [InlineData(5, 10, 0, 10)]
    [InlineData(15, 10, 0, 0)]
    public void ClampTestsTheLowerBoundFirst(int value, int min, int max, int expected) => Assert.Equal(expected, value.Clamp(min, max));

    [Fact]
    public void AScopeEndsOnceItsActionHasSucceeded()
    {
        var runs = 0;
        // The first run throws, which leaves the scope open; the second succeeds and closes it, so
        // the third Dispose runs nothing and the count stays at 2.
        var scope = DisposeScope.Begin(() => _ = ++runs == 1 ? throw new IOException() : runs);

        Assert.Throws<IOException>(scope.Dispose);
        scope.Dispose();
        scope.Dispose();

        Assert.Equal(2, runs);
    }
}
