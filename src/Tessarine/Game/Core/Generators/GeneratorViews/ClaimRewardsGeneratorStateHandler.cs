using Game.Commands;
using Halvix.Engine;
using Tessarine.Models.Shared;

namespace Game.Core;

/// <summary>Shows the bubble that collects a finished cycle, on the side of the node that faces the middle of the map.</summary>
public sealed class ClaimRewardsGeneratorStateHandler : WithRewardsGeneratorStateHandler
{
    private ClaimGeneratorRewardsCommand claimGeneratorRewardsCommand = null!;

    public required Transform ClaimButtonAnchor { get; init; }

    /// <summary>The bubble's content, which is mirrored a second time so that it reads the right way round.</summary>
    public required Transform ClaimIconAnchor { get; init; }

    public void Inject(ClaimGeneratorRewardsCommand claimGeneratorRewardsCommand) =>
        this.claimGeneratorRewardsCommand = claimGeneratorRewardsCommand;

    public override Task Initialize(SharedGenerator generator)
    {
        var side = Math.Max(0, World.IndexOf(generator.Id)) % 2 == 0 ? -1 : 1;
        Face(ClaimButtonAnchor, side);
        Face(ClaimIconAnchor, side);
        return base.Initialize(generator);
    }

    public void OnClaimRewardsPressed()
    {
        // A guide passes its press on later, by when the reward may be gone.
        if (IsLive)
        {
            claimGeneratorRewardsCommand.Execute(SharedGenerator).Forget();
        }
    }

    private static void Face(Transform anchor, int side) =>
        anchor.LocalScale = anchor.LocalScale with { X = side * Math.Abs(anchor.LocalScale.X) };
}
