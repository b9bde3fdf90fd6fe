using System.Reflection.Emit;

namespace Tavren.Engine;

/// <summary>Reads a method's body for the methods its instructions name: calls, constructions and delegates.</summary>
internal static class MethodCalls
{
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Select(static field => (OpCode)field.GetValue(null)!)
        .ToDictionary(static code => code.Value);

    /// <summary>
    /// Each method token in the body, and whether its instruction constructs an object. A body that stops within an instruction,
    /// or holds one that is not known, is read up to there.
    /// </summary>
    public static IEnumerable<(int Token, bool Constructs)> In(byte[] body)
    {
        for (var at = 0; at < body.Length;)
        {
            var value = body[at] == 0xFE && at + 1 < body.Length ? (short)(0xFE00 | body[at + 1]) : body[at];
            if (!Codes.TryGetValue(value, out var code) || OperandSize(code, body, at + code.Size) is not { } operand)
            {
                yield break;
            }

            at += code.Size;
            if (code.OperandType == OperandType.InlineMethod)
            {
                yield return (BitConverter.ToInt32(body, at), code == OpCodes.Newobj);
            }

            at += operand;
        }
    }

    /// <summary>The bytes of an instruction's operand, or none if the body ends within it.</summary>
    private static int? OperandSize(OpCode code, byte[] body, int at)
    {
        long size = code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => at + 4 <= body.Length ? 4 + 4L * BitConverter.ToUInt32(body, at) : 4,
            _ => 4,
        };
        return at + size <= body.Length ? (int)size : null;
    }
}
