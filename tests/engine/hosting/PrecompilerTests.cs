using System.Runtime;
using System.Runtime.CompilerServices;

namespace Tavren.Engine.Tests;

public sealed class PrecompilerTests
{
    [Fact]
    public void AMethodCompiledAheadIsNotCompiledAgainAtItsFirstCall()
    {
        var compiled = Precompiler.Compile([typeof(PrecompilerTests).Assembly]);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var sum = Fixture.CalledOnlyHere(20);
        var after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(210, sum);
        Assert.Equal(0, after - before);
        Assert.InRange(compiled, 10, int.MaxValue);
        Assert.Equal(compiled, Precompiler.Compile([typeof(PrecompilerTests).Assembly]));
    }

    private static class Fixture
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int CalledOnlyHere(int count)
        {
            var sum = 0;
            for (var each = 1; each <= count; each++)
            {
                sum += each;
            }

            return sum;
        }
    }
}
