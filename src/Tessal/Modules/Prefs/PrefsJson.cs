using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tessal.Modules;

/// <summary>
/// The saved-data text, which is the game's save format: one compact JSON object, members in insertion order.
/// Integers are JSON integers; floating numbers are written so they read back to the same value and always carry a
/// decimal point or an exponent, which is how a reader tells them from integers. Read back, integers are 64-bit and
/// numbers with a fraction or exponent double precision.
/// </summary>
internal static class PrefsJson
{
    // '+' and '/' of Base64 texts stay as they are rather than becoming \u escapes.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(OrderedDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, value);
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <exception cref="JsonException">
    /// The text is not a JSON object of numbers, bools and valid Unicode texts; the message says why.
    /// </exception>
    public static OrderedDictionary<string, object> Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"The saved data is a JSON {root.ValueKind}, not an object.");
        var values = new OrderedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
            values[ReadName(member)] = ReadValue(member);
        return values;
    }

    /// <summary>
    /// The shortest text that reads back to <paramref name="value"/> through a double, with a decimal point or an exponent.
    /// </summary>
    public static string FloatText(float value)
    {
        var shortest = value.ToString("R", CultureInfo.InvariantCulture);
        // Readers take the text as a double and narrow it. For a few floats (7.038531E-26 is one) the shortest text
        // lies so near the midpoint between two floats that the double rounds onto the wrong side; the float's exact
        // double value always narrows back to it.
        if ((float)double.Parse(shortest, CultureInfo.InvariantCulture) != value)
            shortest = ((double)value).ToString("R", CultureInfo.InvariantCulture);
        return WithFractionMark(shortest);
    }

    // A number read from the store is a double; one that this version wrote as a float is written the float's way
    // again, so a stored text survives a load and a write character for character.
    private static string DoubleText(double value)
    {
        var narrowed = (float)value;
        return narrowed == value ? FloatText(narrowed) : WithFractionMark(value.ToString("R", CultureInfo.InvariantCulture));
    }

    private static string WithFractionMark(string number) => number.AsSpan().IndexOfAny('.', 'E', 'e') < 0 ? number + ".0" : number;

    private static void WriteValue(Utf8JsonWriter writer, object value)
    {
        switch (value)
        {
            case int integer:
                writer.WriteNumberValue(integer);
                break;
            case long integer:
                writer.WriteNumberValue(integer);
                break;
            case float number:
                writer.WriteRawValue(FloatText(number), skipInputValidation: true);
                break;
            case double number:
                writer.WriteRawValue(DoubleText(number), skipInputValidation: true);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            default:
                throw new ArgumentException($"A saved value of type {value.GetType().Name} has no JSON form.", nameof(value));
        }
    }

    // The parser checks only the form of a text; a lone surrogate escape (\ud800) in it fails when the text is read.
    private static string ReadName(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException("A member name of the saved data is not valid Unicode.", error);
        }
    }

    private static object ReadValue(JsonProperty member)
    {
        var value = member.Value;
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                return ReadNumber(member.Name, value);
            case JsonValueKind.True:
                return true;
            case JsonValueKind.False:
                return false;
            case JsonValueKind.String:
                return ReadText(member.Name, value);
            default:
                throw new JsonException($"The member '{member.Name}' is a JSON {value.ValueKind}; saved data holds numbers, bools and texts only.");
        }
    }

    private static string ReadText(string name, JsonElement value)
    {
        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException($"The member '{name}' holds a text that is not valid Unicode.", error);
        }
    }

    private static object ReadNumber(string name, JsonElement value)
    {
        var isInteger = value.GetRawText().AsSpan().IndexOfAny('.', 'E', 'e') < 0;
        if (isInteger && value.TryGetInt64(out var integer))
            return integer;
        // An integer too long for 64 bits keeps its value as nearly as a double can rather than failing the load.
        if (value.TryGetDouble(out var number) && double.IsFinite(number))
            return number;
        throw new JsonException($"The member '{name}' holds the number {value.GetRawText()}, which is out of range.");
    }
}
