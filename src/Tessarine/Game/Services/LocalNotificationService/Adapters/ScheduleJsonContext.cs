using System.Text.Json.Serialization;

namespace Game.Services.LocalNotificationService.Adapters;

/// <summary>How the schedule of notifications is kept on disk.</summary>
[JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(ScheduledNotification[]), TypeInfoPropertyName = "Schedule")]
internal sealed partial class ScheduleJsonContext : JsonSerializerContext;
