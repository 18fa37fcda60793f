using System.Text.Json;
using System.Text.Json.Serialization;

namespace Minigolf.Online.Protocol;

/// <summary>How the API writes its messages: JSON with camelCase names, numbers as numbers, no nulls written.</summary>
public static class ApiJson
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.Strict,
        // A message holds what it says and nothing else: a field the API does not know is a mistake to tell, not to drop.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        // A field left out, or null where the message allows none, is a mistake too.
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        MaxDepth = 8,
        // The messages go to programs, never into a page: quotes and accents stay readable.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
