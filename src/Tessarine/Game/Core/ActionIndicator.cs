/*
 * Searches the player's generators after every frame's updates and shows at most one of two
 * arrows, depending on whether the nearest hidden one that needs the player lies below or above
 * the camera. The search leaves its latest hit in currentAction, which a press on an arrow uses as
 * the target of the scroll. Designs are looked up through a cache that is rebuilt when the rule
 * inputs change.
 */
using System.Numerics;
using Game.Loading.Installer;
using Game.Services.GeneratorService;
using Game.Services.SharedService;
using Game.Services.UserService;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Core;

/// <summary>Points at the nearest generator out of sight that can be built, started or collected, and scrolls there.</summary>
public sealed class ActionIndicator : Component
{
    private IUserService userService = null!;
    private ISharedService sharedService = null!;
    private GeneratorService generatorService = null!;
    private GameMap gameMap = null!;
    private Action currentAction;
    private bool isScrolling;

    // The design of each of the player's generators, in record order, as last found.
    private SharedGenerator?[] designs = [];
    /// <summary>
    /// The inputs that the cached designs were found with; null until the first lookup, which
    /// forces it to run.
    /// </summary>
    private RuleInputs? designsFrom;

    public enum ActionDirection
    {
        Down = 0,
        Up = 1,
    }

    public required SceneObject DownIndicator { get; init; }

    public required SceneObject UpIndicator { get; init; }

    /// <summary>The main camera when unset.</summary>
    public Camera? Camera { get; init; }

    /// <summary>The heights of the view, as fractions of it, between which nothing covers the map.</summary>
    public (float Bottom, float Top) VisibleRange { get; init; } = (0, 1);

    public void Inject(IUserService userService, ISharedService sharedService, GeneratorService generatorService, GameMap gameMap)
    {
        this.userService = userService;
        this.sharedService = sharedService;
        this.generatorService = generatorService;
        this.gameMap = gameMap;
    }

    public bool TryGetNearestOffScreenAction(out Action action)
    {
        action = default;
        if (!TessarineInstaller.InitializationDone || userService.GetUser() is not { } user
            || (Camera ?? Camera.Main) is not { } camera)
        {
            return false;
        }

        // The edges are world heights, worked out anew on each call because the camera moves. If
        // the view spans heights -5 to 5, a range of (0.1, 0.9) gives -4 and 4.
        var bottom = camera.ViewportToWorldPoint(new Vector2(0, VisibleRange.Bottom)).Y;
        var top = camera.ViewportToWorldPoint(new Vector2(0, VisibleRange.Top)).Y;
        var isFound = false;
        foreach (var generator in DesignsOf(user))
        {
            // This is more than a read: asking for the state can collect and restart an automated
            // generator.
            if (generator is null || !Generator.NeedsPlayer(generatorService.GetGeneratorState(generator)))
            {
                continue;
            }

            var position = gameMap.GetGeneratorPosition(generator);
            var rise = position.Y - camera.Transform.Position.Y;
            // Distance counts from the camera's centre, not from the edge of the view. With rises
            // of -7 and then 6, the first hit is Down at 7 and the second replaces it with Up at
            // 6; on a tie the earlier record stays. Without isFound, the default distance of 0
            // would beat every candidate.
            if ((position.Y < bottom || position.Y > top) && (!isFound || Math.Abs(rise) < action.Distance))
            {
                action = new Action(Math.Abs(rise), position, rise < 0 ? ActionDirection.Down : ActionDirection.Up);
                isFound = true;
            }
        }

        return isFound;
    }

    public void OnIndicatorPressed()
    {
        if (!isScrolling && MapScroller.Instance is { } scroller)
        {
            ScrollToAction(scroller).Forget();
        }
    }

    protected override void LateUpdate()
    {
        // A frame without a hit hides both arrows but leaves currentAction at the last target
        // found.
        var isFound = TryGetNearestOffScreenAction(out var action);
        if (isFound)
        {
            currentAction = action;
        }

        DownIndicator.SetActive(isFound && action.ActionDirection == ActionDirection.Down);
        UpIndicator.SetActive(isFound && action.ActionDirection == ActionDirection.Up);
    }

    private SharedGenerator?[] DesignsOf(User user)
    {
        var inputs = RuleInputs.Read(user, sharedService);
        if (designsFrom is not { } from || !from.Equals(inputs))
        {
            var entries = user.UserGenerators;
            if (designs.Length != entries.Length)
            {
                designs = new SharedGenerator?[entries.Length];
            }

            for (var i = 0; i < entries.Length; i++)
            {
                // An id without a design leaves null in its slot, which the search skips, so
                // indices keep matching the player's records.
                designs[i] = inputs.World.FindGenerator(entries[i].SharedGeneratorId);
            }

            designsFrom = inputs;
        }

        return designs;
    }

    private async Task ScrollToAction(MapScroller scroller)
    {
        isScrolling = true;
        // The target is read once, when the scroll starts, so later frames can change
        // currentAction without diverting it.
        await scroller.ScrollTo(currentAction.WorldPosition);
        isScrolling = false;
    }

    /// <summary>A generator that waits for the player, and how far above or below the camera it is.</summary>
    public readonly record struct Action(float Distance, Vector2 WorldPosition, ActionDirection ActionDirection);
}
