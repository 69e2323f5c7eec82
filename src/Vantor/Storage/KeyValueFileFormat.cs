using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vantor;

/// <summary>
/// The preferences file: <c>{"version":1,"entries":{"key":{"type":"int","value":3},...}}</c>. Each entry names its
/// type so an int and a float of the same number stay distinct. Floats are written in their shortest round-trip
/// form; NaN and the infinities, which JSON numbers cannot hold, as the strings "NaN", "Infinity", "-Infinity".
/// </summary>
internal static class KeyValueFileFormat
{
    public const int Version = 1;

    private const string StringType = "string";
    private const string IntType = "int";
    private const string FloatType = "float";

    private const int ShownBytes = 60;

    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // The relaxed encoder keeps quotes and Cyrillic readable; the file is never embedded in a web page.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("entries");
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                WriteEntry(writer, key, values[key]);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The entries of a preferences file; an entry that cannot be read is left out and reported by its key. A leading
    /// UTF-8 byte order mark, which some editors add, is skipped.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a preferences file of this version; the message says why.</exception>
    public static KeyValueFileContents Deserialize(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Span.StartsWith(Encoding.UTF8.Preamble))
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return ReadRoot(document.RootElement);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"not valid JSON ({error.Message})", error);
        }
    }

    private static void WriteEntry(Utf8JsonWriter writer, string key, object value)
    {
        writer.WriteStartObject(key);
        switch (value)
        {
            case string text:
                writer.WriteString("type", StringType);
                writer.WriteString("value", text);
                break;
            case int integer:
                writer.WriteString("type", IntType);
                writer.WriteNumber("value", integer);
                break;
            case float number when float.IsFinite(number):
                writer.WriteString("type", FloatType);
                writer.WriteNumber("value", number);
                break;
            case float number:
                writer.WriteString("type", FloatType);
                writer.WriteString("value", number.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                throw new ArgumentException($"Value of key '{key}' is a {value.GetType().Name}; only string, int and float are stored.", nameof(value));
        }
        writer.WriteEndObject();
    }

    private static KeyValueFileContents ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"expected a JSON object, found {root.ValueKind}");
        if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out var versionNumber))
            throw new InvalidDataException("no version number");
        if (versionNumber != Version)
            throw new InvalidDataException($"version {versionNumber} is not supported (expected {Version})");
        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("no \"entries\" object");

        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var unreadable = new List<string>();
        foreach (var entry in entries.EnumerateObject())
        {
            if (ReadEntry(entry, values) is { } problem)
                unreadable.Add($"\"{Shown(JsonMarshal.GetRawUtf8PropertyName(entry))}\" ({problem})");
        }
        return new KeyValueFileContents(values, unreadable);
    }

    /// <returns>Null when the entry was added to <paramref name="values"/>, otherwise what is wrong with it.</returns>
    private static string? ReadEntry(JsonProperty entry, Dictionary<string, object> values)
    {
        var body = entry.Value;
        if (body.ValueKind != JsonValueKind.Object || !body.TryGetProperty("type", out var type) || !body.TryGetProperty("value", out var value))
            return "not an object with \"type\" and \"value\"";
        try
        {
            var read = type.ValueKind == JsonValueKind.String ? ReadTyped(type.GetString()!, value) : null;
            if (read is null)
                return $"type {Shown(type)} and value {Shown(value)}, which do not fit";
            values[entry.Name] = read;
            return null;
        }
        catch (InvalidOperationException)
        {
            // Parsing checks only the form of a text: bytes that are no UTF-8, an overlong sequence or an escaped lone
            // surrogate fail when the text is read.
            return "a text that is not valid Unicode";
        }
    }

    // A number or a text as the file writes it, cut short, and anything larger by its kind, so that a report stays on
    // one line of readable length.
    private static string Shown(JsonElement element) =>
        element.ValueKind is JsonValueKind.Object or JsonValueKind.Array ? $"a JSON {element.ValueKind}" : Shown(JsonMarshal.GetRawUtf8Value(element));

    private static string Shown(ReadOnlySpan<byte> raw) =>
        raw.Length <= ShownBytes ? Encoding.UTF8.GetString(raw) : Encoding.UTF8.GetString(raw[..ShownBytes]) + "…";

    private static object? ReadTyped(string type, JsonElement value) => type switch
    {
        StringType when value.ValueKind == JsonValueKind.String => value.GetString()!,
        IntType when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var integer) => integer,
        FloatType when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) => number,
        FloatType when value.ValueKind == JsonValueKind.String => ReadNonFinite(value.GetString()!),
        _ => null,
    };

    private static object? ReadNonFinite(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && !float.IsFinite(number)
            ? number
            : null;
}
