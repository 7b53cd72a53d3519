/*
 * Defines the JSON bodies exchanged with clients and the source-generated context that ServerHost
 * serializes them with. Property names become camelCase and null properties are left out, so a
 * UserReply of three nulls is sent as {}. A new body type needs its own JsonSerializable line
 * before the context has metadata for it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brightvale.Server;

public sealed record CredentialsBody(string? Email, string? Password);

public sealed record SessionReplyBody(string Uid, string Email, string Token);

public sealed record UserReply(string? Uid, string? Email, string? DeletedUid);

/// <summary>A refusal: why, and (for refusals a caller answers differently) its kind.</summary>
public sealed record ErrorReply(string Error, string? Code = null);

public sealed record HealthReply(string Status, string Storage, int Listening);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(CredentialsBody))]
[JsonSerializable(typeof(SessionReplyBody))]
[JsonSerializable(typeof(UserReply))]
[JsonSerializable(typeof(ErrorReply))]
[JsonSerializable(typeof(HealthReply))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
internal sealed partial class ServerJson : JsonSerializerContext;
