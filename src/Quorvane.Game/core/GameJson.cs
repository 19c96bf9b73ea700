using System.Text.Json.Serialization;

namespace Quorvane;

/// <summary>Every JSON shape the game reads or writes, generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true, WriteIndented = true,
    AllowTrailingCommas = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip)]
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(PlayerStats))]
[JsonSerializable(typeof(DailyRecord))]
[JsonSerializable(typeof(MadePuzzleRecord))]
[JsonSerializable(typeof(DateTimeOffset))]
[JsonSerializable(typeof(LexiconData))]
internal sealed partial class GameJson : JsonSerializerContext;
