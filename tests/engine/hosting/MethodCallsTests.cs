namespace Tavren.Engine.Tests;

public sealed class MethodCallsTests
{
    public static TheoryData<byte[], (int, bool)[]> Bodies => new()
    {
        // call 0x0A000001; newobj 0x06000002; ret
        { [0x28, 0x01, 0x00, 0x00, 0x0A, 0x73, 0x02, 0x00, 0x00, 0x06, 0x2A], [(0x0A000001, false), (0x06000002, true)] },
        // ldc.i8, a switch of two cases, and ldftn, a two-byte instruction
        {
            [0x21, 1, 2, 3, 4, 5, 6, 7, 8, 0x45, 0x02, 0x00, 0x00, 0x00, 1, 0, 0, 0, 2, 0, 0, 0, 0xFE, 0x06, 0x03, 0x00, 0x00, 0x06, 0x2A],
            [(0x06000003, false)]
        },
        // A switch of minus two cases, which would lead back to itself, then a call that is never reached.
        { [0x00, 0x00, 0x00, 0x45, 0xFE, 0xFF, 0xFF, 0xFF, 0x28, 0x01, 0x00, 0x00, 0x0A], [] },
        // A switch longer than the body.
        { [0x45, 0x00, 0x00, 0x00, 0x40, 0x2A], [] },
        // A call cut off in its token, and a lone first byte of a two-byte instruction.
        { [0x28, 0x01, 0x00], [] },
        { [0x2A, 0xFE], [] },
        // An instruction that does not exist.
        { [0xA6, 0x28, 0x01, 0x00, 0x00, 0x0A], [] },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void EveryMethodTokenIsReadAndNothingPastTheEndOfTheBody(byte[] body, (int, bool)[] calls) =>
        Assert.Equal(calls, MethodCalls.In(body).ToArray());
}
