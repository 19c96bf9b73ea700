using System.Text.Json.Serialization;

namespace Quorvane.LexiconBuilder;

/// <summary>The lexicon file's shapes as the tool writes them: no empty example, no empty synonym list.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(LexiconWordData))]
[JsonSerializable(typeof(string))]
internal sealed partial class BuilderJson : JsonSerializerContext;
