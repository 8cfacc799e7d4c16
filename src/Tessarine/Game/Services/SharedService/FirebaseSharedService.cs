/*
 * Loading fetches and activates the remote values, then reads eight JSON texts through Read and
 * hands them as one design to Keep in the base class. The version and the maintenance flag follow
 * only after Keep has returned. A load that fails on the way therefore leaves those two as they
 * were.
 */
using System.Text.Json;
using Tessarine.Backend;
using Tessarine.Models.CompanyPhone;
using Tessarine.Models.Json;
using Tessarine.Models.Managers;
using Tessarine.Models.RewardedVideo;
using Tessarine.Models.Shared;
using Tessarine.Models.Shared.GeneratorLevelTriggers;
using Tessarine.Models.Shared.Levels;
using Tessarine.Models.Shared.Milestones;
using Tessarine.Models.Shared.TimedBoosts;

namespace Game.Services.SharedService;

/// <summary>Loads the design data, the required client version and the maintenance flag from remote configuration.</summary>
public sealed class FirebaseSharedService(IRemoteConfig remoteConfig) : BaseSharedService
{
    private string version = "";
    private bool isMaintenance;

    public override string GetClientVersion() => version;

    public override bool GetIsMaintenance() => isMaintenance;

    public override async Task LoadShared()
    {
        await remoteConfig.Fetch();
        await remoteConfig.Activate();

        // The arguments are evaluated before Keep runs, so one missing or unreadable text throws
        // here and nothing of the new design is passed on.
        Keep(new(
            Read<SharedWorld>("generators"),
            Read<SharedMilestones>("shared_milestones"),
            Read<SharedLevels>("shared_levels"),
            Read<SharedGeneratorLevelTriggers>("shared_generator_level_triggers"),
            Read<SharedManagers>("shared_managers"),
            Read<SharedCompanyPhone>("shared_company_phone"),
            Read<SharedRewardedTeachingData>("teaching_cards"),
            Read<SharedTimedBoosts>("shared_timed_boosts")));
        version = remoteConfig.GetText("client_version");
        isMaintenance = remoteConfig.GetBoolean("is_client_maintenance");
    }

    private T Read<T>(string key)
        where T : class
    {
        // A blank text is refused by key here, before the parser sees it.
        var text = remoteConfig.GetText(key);
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new InvalidDataException($"The design text '{key}' is missing or empty.");
        }

        try
        {
            // Only a JsonException is rewrapped with the key and kept as the inner exception;
            // other failures pass through unchanged.
            return DesignJson.Read<T>(text);
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"The design text '{key}' cannot be read: {failure.Message}", failure);
        }
    }
}
