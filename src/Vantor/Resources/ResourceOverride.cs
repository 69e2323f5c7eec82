using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Vantor;

/// <summary>
/// Lays a designer's JSON object over an asset's current values and builds a copy from the result, so members the
/// override leaves out keep their values from the content code. A member the asset does not have is an error, so a
/// misspelt name is reported instead of silently ignored.
/// </summary>
internal static class ResourceOverride
{
    private static readonly JsonSerializerOptions SerializerOptions = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <exception cref="JsonException">The override is not a JSON object fitting the asset's type.</exception>
    /// <exception cref="NotSupportedException">The asset's type cannot be written or read as JSON.</exception>
    public static object Apply(object asset, string overrideJson)
    {
        var type = asset.GetType();
        var patch = JsonNode.Parse(overrideJson, documentOptions: DocumentOptions) as JsonObject
            ?? throw new JsonException("the override is not a JSON object");
        var current = JsonSerializer.SerializeToNode(asset, type, SerializerOptions) as JsonObject
            ?? throw new NotSupportedException($"{type.Name} is not written as a JSON object");
        Merge(current, patch);
        return current.Deserialize(type, SerializerOptions)
            ?? throw new JsonException($"the override produced no {type.Name}");
    }

    private static void Merge(JsonObject target, JsonObject patch)
    {
        foreach (var (name, value) in patch)
        {
            if (value is JsonObject nestedPatch && target[name] is JsonObject nestedTarget)
                Merge(nestedTarget, nestedPatch);
            else
                target[name] = value?.DeepClone();
        }
    }
}
