using System.Text.Json;
using System.Text.Json.Serialization;

namespace FireRescue.Game.Content;

/// <summary>
/// Serializer code for the content files made at build time, so the first load of a scene spends no time
/// looking the records up by reflection. Its settings match <see cref="ContentJson.Options"/>.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    WriteIndented = true,
    IndentSize = 2,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.Strict,
    Converters = [typeof(Vector3Converter), typeof(Vector3ListConverter), typeof(ColorConverter)])]
[JsonSerializable(typeof(TownDef))]
[JsonSerializable(typeof(LevelsFileDef))]
[JsonSerializable(typeof(VehiclesFileDef))]
[JsonSerializable(typeof(CharactersFileDef))]
[JsonSerializable(typeof(ItemsFileDef))]
[JsonSerializable(typeof(TrafficFileDef))]
[JsonSerializable(typeof(RewardsDef))]
[JsonSerializable(typeof(InteriorsFileDef))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
