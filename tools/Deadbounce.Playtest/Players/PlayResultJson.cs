using System.Text.Json.Serialization;

namespace Deadbounce.Playtest.Players;

[JsonSerializable(typeof(PlayResult))]
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
internal sealed partial class PlayResultJson : JsonSerializerContext;
