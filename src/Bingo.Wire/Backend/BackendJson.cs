/*
 * Supplies System.Text.Json with metadata generated at build time for the back end's messages,
 * under one set of options. Code asks For for a type's metadata and hands that to the serializer.
 * The types listed here are roots: what their properties use, such as PlayerProfile inside
 * FriendRecord, is generated with them and needs no entry. Null properties are left out when
 * writing, and enums travel by name, so a verification status is "Confirmed" rather than 2.
 */
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Bingo.Wire;

/// <summary>Reads and writes the back end's messages. A missing or null field that has no default is malformed.</summary>
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(BackendAnswer))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(AddFriendRequest))]
[JsonSerializable(typeof(AddOrUpdateContactEmailRequest))]
[JsonSerializable(typeof(CloudScriptResult))]
[JsonSerializable(typeof(DisplayNameResult))]
[JsonSerializable(typeof(EmptyResult))]
[JsonSerializable(typeof(ExecuteCloudScriptRequest))]
[JsonSerializable(typeof(FriendsResult))]
[JsonSerializable(typeof(GetFriendLeaderboardAroundPlayerRequest))]
[JsonSerializable(typeof(GetFriendLeaderboardRequest))]
[JsonSerializable(typeof(GetFriendsListRequest))]
[JsonSerializable(typeof(GetLeaderboardAroundPlayerRequest))]
[JsonSerializable(typeof(GetLeaderboardRequest))]
[JsonSerializable(typeof(GetPlayerProfileRequest))]
[JsonSerializable(typeof(GetPlayerStatisticsRequest))]
[JsonSerializable(typeof(GetTimeRequest))]
[JsonSerializable(typeof(GetUserDataRequest))]
[JsonSerializable(typeof(LeaderboardResult))]
[JsonSerializable(typeof(LinkFacebookAccountRequest))]
[JsonSerializable(typeof(LoginResult))]
[JsonSerializable(typeof(LoginWithCustomIDRequest))]
[JsonSerializable(typeof(LoginWithEmailAddressRequest))]
[JsonSerializable(typeof(LoginWithFacebookRequest))]
[JsonSerializable(typeof(PlayerProfileResult))]
[JsonSerializable(typeof(RegisterPlayFabUserRequest))]
[JsonSerializable(typeof(RegisterPlayFabUserResult))]
[JsonSerializable(typeof(RemoveFriendRequest))]
[JsonSerializable(typeof(ReportPlayerRequest))]
[JsonSerializable(typeof(SendAccountRecoveryEmailRequest))]
[JsonSerializable(typeof(SetProfileLanguageRequest))]
[JsonSerializable(typeof(StatisticsResult))]
[JsonSerializable(typeof(TimeResult))]
[JsonSerializable(typeof(UpdateAvatarUrlRequest))]
[JsonSerializable(typeof(UpdatePlayerStatisticsRequest))]
[JsonSerializable(typeof(UpdateUserDataRequest))]
[JsonSerializable(typeof(UpdateUserTitleDisplayNameRequest))]
[JsonSerializable(typeof(UserDataResult))]
[JsonSerializable(typeof(ValidateGooglePlayPurchaseRequest))]
public sealed partial class BackendJson : JsonSerializerContext
{
    // The lookup goes through the options of the generated Default context, which throw
    // NotSupportedException for a type that the context does not cover. A new message that is
    // missing from the list above therefore still compiles and fails only when it is first asked
    // for. The cast holds because the metadata for typeof(T) is a JsonTypeInfo of T.
    public static JsonTypeInfo<T> For<T>() => (JsonTypeInfo<T>)Default.Options.GetTypeInfo(typeof(T));
}
