/*
 * Checks that Precompiler leaves nothing for the JIT to do at a first call. The static field
 * compiles this assembly once for the process, and the tests read it before they measure.
 * CompiledAtFirstCall then counts the methods the JIT compiles on this thread while a delegate
 * runs, and the nested types supply the kinds of code to try: direct, interface, generic and
 * async.
 */
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Tavren.Engine.Tests;

public sealed class PrecompilerTests
{
    private static readonly int Compiled = Precompiler.Compile([typeof(PrecompilerTests).Assembly]);

    [Fact]
    public void AnAssemblyIsCompiledOnceInAProcessAndNoneOfItsCodeRuns()
    {
        Assert.InRange(Compiled, 10, int.MaxValue);
        // Naming the assembly twice, after the field has compiled it, must still add nothing.
        Assert.Equal(0, Precompiler.Compile([typeof(PrecompilerTests).Assembly, typeof(PrecompilerTests).Assembly]));
        Assert.False(Witness.IsSeeded);
    }

    [Fact]
    public void AMethodCalledDirectlyOrThroughAnInterfaceIsNotCompiledAgainAtItsFirstCall()
    {
        _ = Compiled;
        IShape shape = new Square();

        var (sum, sides) = CompiledAtFirstCall(() => (Fixture.CalledOnlyHere(20), shape.Sides()), out var count);

        // 1 + 2 + ... + 20 = 210, and a square has 4 sides.
        Assert.Equal((210, 4), (sum, sides));
        Assert.Equal(0, count);
    }

    [Fact]
    public void GenericCodeMadeOverOurTypesIsCompiledAheadWithTheCodeThatUsesIt()
    {
        _ = Compiled;
        var gate = new TaskCompletionSource();

        // Made the way content makes its records, so that no code of ours names the generic base.
        var marker = (IMarker)Activator.CreateInstance(typeof(Corner))!;

        var total = CompiledAtFirstCall(() => Fixture.Totals([new Point(1, 2), new Point(3, 4), new Point(1, 2)]), out var counted);
        var task = CompiledAtFirstCall(() => Fixture.Waits(gate.Task), out var started);
        // The wait must resume inside SetResult on this thread: the count covers only the current
        // thread, and the task is checked below without waiting.
        CompiledAtFirstCall(() => gate.SetResult(), out var resumed);
        var marked = CompiledAtFirstCall(() => marker.Mark(new Point(5, 6)), out var inherited);

        // The X values 1 + 3 + 1 plus a list of 3 make 8, and the repeated point leaves 2 distinct
        // ones.
        Assert.Equal((8, 2), total);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(new Point(5, 6), marked);
        Assert.Equal((0, 0, 0, 0), (counted, started, resumed, inherited));
    }

    private static T CompiledAtFirstCall<T>(Func<T> call, out long count)
    {
        // The thread's own count keeps out methods that tests on other threads cause to be
        // compiled.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var result = call();
        count = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        return result;
    }

    /// <summary>
    /// The wrapping lambda runs inside the measured call, so it too must have been compiled ahead.
    /// </summary>
    private static void CompiledAtFirstCall(Action call, out long count) =>
        CompiledAtFirstCall(() =>
        {
            call();
            return 0;
        }, out count);

    private interface IShape
    {
        int Sides();
    }

    private sealed class Square : IShape
    {
        public int Sides() => 4;
    }

    private readonly record struct Point(int X, int Y);

    private interface IMarker
    {
        object Mark(object at);
    }

    /// <summary>A generic base whose method is called only through an interface.</summary>
    private abstract class Marker<T> : IMarker
        where T : struct
    {
        public object Mark(object at) => Marked((T)at);

        /// <summary>
        /// Kept out of line so that it stays a method of its own, whose compilation would show in
        /// the count. The same holds for the methods of Fixture.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static T Marked(T at) => at;
    }

    private sealed class Corner : Marker<Point>;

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

        /// <summary>LINQ, a list and a set over a value type of ours, whose equality the framework picks at run time.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static (int Sum, int Distinct) Totals(Point[] points)
        {
            var list = points.Where(static point => point.X > 0).ToList();
            return (list.Select(static point => point.X).Sum() + list.Count, new HashSet<Point>(points).Count);
        }

        /// <summary>Waits for real, so that its state machine is boxed and resumed.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static async Task Waits(Task gate)
        {
            await gate.ConfigureAwait(false);
            // Already complete, so it never suspends, but it brings a second awaiter type into the
            // state machine.
            await Task.CompletedTask;
        }
    }

    /// <summary>
    /// The flag lives outside Seeded because reading a static member there would itself run the
    /// static constructor.
    /// </summary>
    private static class Witness
    {
        public static bool IsSeeded;
    }

    /// <summary>Compiled ahead, but never used: its static constructor must not run.</summary>
    private sealed class Seeded
    {
        static Seeded() => Witness.IsSeeded = true;

        public static int Value { get; } = 1;
    }
}
