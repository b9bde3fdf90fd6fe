using System.Buffers;
using System.Text.Json;

namespace Tavren.Engine;

/// <summary>
/// Ints, floats and strings in one file that only its owner can read, with a spare copy beside it. A key that holds another type
/// reads as the default, except that a float may be read from an int. Setting a key that already holds a number allocates nothing,
/// and neither does <see cref="SaveInBackground"/>, so a value that changes while the game idles costs the frame nothing.
/// </summary>
public sealed class Preferences : IThreadPoolWorkItem
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly string path;
    private readonly Dictionary<string, Value> values;
    private bool hasChanged;

    // The frame loop serialises into the staged buffer; the worker swaps it for the outgoing one and writes that. A plain object, for
    // the monitor's waiting.
    private readonly object gate = new();
    private readonly Utf8JsonWriter writer = new(Stream.Null);
    private ArrayBufferWriter<byte> staged = new(1024);
    private ArrayBufferWriter<byte> outgoing = new(1024);
    private bool isStaged;
    private bool isWriting;

    public Preferences(string path)
    {
        this.path = path;
        var stored = Read(path);
        values = stored ?? Read(SparePath) ?? [];
        hasChanged = stored is null && values.Count > 0;
    }

    private string SparePath => $"{path}.spare";

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is { Kind: Kind.Int } value ? value.Int : fallback;

    public float GetFloat(string key, float fallback = 0) => values.GetValueOrDefault(key) switch
    {
        { Kind: Kind.Float or Kind.Number } value => value.Float,
        { Kind: Kind.Int } value => value.Int,
        _ => fallback,
    };

    public string GetString(string key, string fallback = "") =>
        values.GetValueOrDefault(key) is { Kind: Kind.String } value ? value.String! : fallback;

    public void Set(string key, int value) => Store(key, Kind.Int, value, 0, null);

    public void Set(string key, float value) =>
        Store(key, Kind.Float, 0, float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value)), null);

    public void Set(string key, string value) => Store(key, Kind.String, 0, 0, value);

    public void Remove(string key) => hasChanged |= values.Remove(key);

    public void Clear()
    {
        values.Clear();
        hasChanged = true;
    }

    /// <summary>Writes the file, and then its spare, if anything has changed, and returns once both are on the disk.</summary>
    public void Save()
    {
        SaveInBackground();
        Flush();
    }

    /// <summary>
    /// Hands what has changed to a worker, which writes the file and then its spare. A failure to write is logged, once for each change.
    /// </summary>
    public void SaveInBackground()
    {
        if (!hasChanged)
        {
            return;
        }

        hasChanged = false;
        lock (gate)
        {
            staged.ResetWrittenCount();
            writer.Reset(staged);
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                value.WriteTo(writer, key);
            }

            writer.WriteEndObject();
            writer.Flush();
            isStaged = true;
            if (!isWriting)
            {
                isWriting = true;
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
        }
    }

    /// <summary>Waits until everything handed to the worker is on the disk.</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (isWriting)
            {
                Monitor.Wait(gate);
            }
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        var isDone = false;
        try
        {
            while (TakeStaged())
            {
                Write();
            }

            isDone = true;
        }
        finally
        {
            // Even a failure in the failure's report must not leave a save at quit waiting for ever.
            if (!isDone)
            {
                EndWriting();
            }
        }
    }

    /// <summary>
    /// Swaps the staged buffer out for writing, if there is one, or else ends the writing: both under the lock, so that a save staged in
    /// between is never left behind.
    /// </summary>
    private bool TakeStaged()
    {
        lock (gate)
        {
            if (!isStaged)
            {
                EndWriting();
                return false;
            }

            (staged, outgoing, isStaged) = (outgoing, staged, false);
            return true;
        }
    }

    private void EndWriting()
    {
        lock (gate)
        {
            isWriting = false;
            Monitor.PulseAll(gate);
        }
    }

    private void Write()
    {
        try
        {
            AtomicFile.Write(path, outgoing.WrittenSpan, ownerOnly: true);
            AtomicFile.Write(SparePath, outgoing.WrittenSpan, ownerOnly: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be written: {exception.Message}");
        }
        catch (Exception failure)
        {
            // On a worker, an exception let go would end the game; this one is reported, and the next change tries again.
            Log.Failure(failure);
        }
    }

    private void Store(string key, Kind kind, int number, float fraction, string? text)
    {
        if (!values.TryGetValue(key, out var value))
        {
            values[key] = value = new Value();
        }
        else if (value.Holds(kind, number, fraction, text))
        {
            return;
        }

        (value.Kind, value.Int, value.Float, value.String) = (kind, number, fraction, text);
        hasChanged = true;
    }

    private static Dictionary<string, Value>? Read(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            // A file saved by hand in an editor may begin with the byte-order mark, which the parser refuses.
            var bytes = File.ReadAllBytes(file);
            var text = bytes.AsMemory(bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0);
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false });
            if (document.RootElement.ValueKind is not JsonValueKind.Object)
            {
                throw new JsonException();
            }

            return document.RootElement.EnumerateObject().ToDictionary(property => property.Name, property => Value.Of(property.Value));
        }
        catch (JsonException)
        {
            // The parser's message is left out, since it can quote the file, and the file holds the account code.
            var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}").First(name => !File.Exists(name));
            File.Move(file, aside);
            Log.Warning($"The preferences were damaged, and have been set aside as {aside}.");
            return null;
        }
    }

    private enum Kind
    {
        Other,
        Int,
        Float,
        String,

        /// <summary>A number that reads as a float but would not be written back alike, such as a long or a double: kept as its text.</summary>
        Number,
    }

    /// <summary>One stored value, changed in place. A value of a kind this class does not set, or would not write alike, is kept as its JSON text.</summary>
    private sealed class Value
    {
        public Kind Kind;
        public int Int;
        public float Float;
        public string? String;

        public bool Holds(Kind kind, int number, float fraction, string? text) =>
            Kind == kind && Int == number && Float.Equals(fraction) && String == text;

        public void WriteTo(Utf8JsonWriter writer, string key)
        {
            switch (Kind)
            {
                case Kind.Int:
                    writer.WriteNumber(key, Int);
                    break;
                case Kind.Float:
                    writer.WriteNumber(key, Float);
                    break;
                case Kind.String:
                    writer.WriteString(key, String);
                    break;
                default:
                    writer.WritePropertyName(key);
                    writer.WriteRawValue(String!, skipInputValidation: true);
                    break;
            }
        }

        public static Value Of(JsonElement element) => element.ValueKind switch
        {
            JsonValueKind.String => new() { Kind = Kind.String, String = element.GetString() },
            JsonValueKind.Number when element.TryGetInt32(out var number) => new() { Kind = Kind.Int, Int = number },
            JsonValueKind.Number when element.TryGetSingle(out var fraction) && float.IsFinite(fraction) => IsWrittenAlike(element, fraction)
                ? new() { Kind = Kind.Float, Float = fraction }
                : new() { Kind = Kind.Number, Float = fraction, String = element.GetRawText() },
            _ => new() { Kind = Kind.Other, String = element.GetRawText() },
        };

        private static bool IsWrittenAlike(JsonElement element, float fraction)
        {
            var written = new ArrayBufferWriter<byte>(32);
            using (var writer = new Utf8JsonWriter(written))
            {
                writer.WriteNumberValue(fraction);
            }

            return System.Text.Encoding.UTF8.GetString(written.WrittenSpan) == element.GetRawText();
        }
    }
}
