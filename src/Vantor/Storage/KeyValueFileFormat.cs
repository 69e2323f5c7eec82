using System.Globalization;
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

    /// <exception cref="InvalidDataException">The bytes are not a preferences file of this version; the message says why.</exception>
    public static Dictionary<string, object> Deserialize(byte[] bytes)
    {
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

    private static Dictionary<string, object> ReadRoot(JsonElement root)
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
        foreach (var entry in entries.EnumerateObject())
            values[entry.Name] = ReadValue(entry.Name, entry.Value);
        return values;
    }

    private static object ReadValue(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || !entry.TryGetProperty("value", out var value))
            throw new InvalidDataException($"entry '{key}' is not an object with \"type\" and \"value\"");

        object? read = type.ValueKind == JsonValueKind.String ? ReadTyped(type.GetString()!, value) : null;
        return read ?? throw new InvalidDataException($"entry '{key}' has type {type.GetRawText()} and value {value.GetRawText()}, which do not fit");
    }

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
