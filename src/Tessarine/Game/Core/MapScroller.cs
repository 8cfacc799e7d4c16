using System.Numerics;
using Game.Services.SharedService;
using Game.Utility;
using Halvix.Engine;
using Halvix.Engine.Rendering;
using Halvix.Engine.UI;
using Tessarine.Models.Shared;

namespace Game.Core;

/// <summary>Keeps the map in step with its scroll view, and scrolls it to a generator or a point.</summary>
public sealed class MapScroller : SceneSingleton<MapScroller>
{
    private const float REFERENCE_HEIGHT = 1.7777778f;
    private const float SCROLL_SECONDS = 0.5f;
    private const float NEAR_ENOUGH = 0.01f;

    private static readonly Key[] generatorKeys =
    [
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0,
    ];

    private ISharedService sharedService = null!;
    private bool isEnabled;
    private bool isLocked;
    private int runningScrolls;

    public required ScrollView ScrollArea { get; init; }

    /// <summary>The world object that the whole map hangs under.</summary>
    public required Transform ScrollRoot { get; init; }

    /// <summary>The bottom of the scroll view's content, which the root follows.</summary>
    public required Transform ScrollAnchor { get; init; }

    public required Transform ScrollAnchorTop { get; init; }

    public required GameMap GameMap { get; init; }

    /// <summary>From a target's height between the anchors (0 to 1) to how many offset sizes it is raised.</summary>
    public required Func<float, float> AddCurve { get; init; }

    public required float ScrollOffsetSize { get; init; }

    public float Speed { get; init; } = 1;

    public float Padding { get; init; } = 1;

    /// <summary>The heights of the view, as fractions of it, between which nothing covers the map.</summary>
    public (float Bottom, float Top) ClearRange { get; init; } = (0, 1);

    public void Inject(ISharedService sharedService) => this.sharedService = sharedService;

    /// <summary>Fits the content to the screen and starts following it, from the bottom of the map.</summary>
    public void Enable()
    {
        isEnabled = true;
        ScrollArea.Content.Size *= new Vector2(1, Screen.HEIGHT / Screen.WIDTH / REFERENCE_HEIGHT);
        SetScrollPosition(0);
    }

    public Task ScrollTo(SharedGenerator sharedGenerator) => ScrollTo(GameMap.GetGeneratorPosition(sharedGenerator));

    public async Task ScrollTo(Vector2 position)
    {
        Log.Info($"Scrolling to generator position: {position}");
        var start = ScrollArea.NormalizedPosition;
        var target = FrameWaitingNodes(position, start, GetNormalizedTarget(position.Y));
        if (Math.Abs(start - target) < NEAR_ENOUGH)
        {
            Log.Info("Already at the position.");
            await Frames.Next();
            return;
        }

        Log.Info($"Scrolling to position: {target}");
        runningScrolls++;
        RefreshDragging();
        for (var progress = 0f; progress < 1; progress += Time.DeltaTime / SCROLL_SECONDS)
        {
            SetScrollPosition(float.Lerp(start, target, progress));
            await Frames.Next();
        }

        SetScrollPosition(target);
        runningScrolls--;
        RefreshDragging();
    }

    /// <summary>Keeps the player from moving the map. A running scroll does so too, whatever is set here.</summary>
    public void SetScrollLock(bool shouldLock)
    {
        isLocked = shouldLock;
        RefreshDragging();
    }

    /// <summary>Jumps to a position between the bottom (0) and the top (1).</summary>
    public void SetScrollPosition(float position)
    {
        ScrollArea.NormalizedPosition = position;
        Follow();
    }

    protected override void Update()
    {
        if (isEnabled && Application.IsDevelopmentBuild)
        {
            ReadDevelopmentKeys();
        }
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (isEnabled)
        {
            ScrollRoot.Position = Speed * new Vector2(ScrollRoot.Position.X, ScrollAnchor.Position.Y + Padding);
        }
    }

    private void RefreshDragging() => ScrollArea.Vertical = !isLocked && runningScrolls == 0;

    private float GetNormalizedTarget(float height)
    {
        var (bottom, top) = (ScrollAnchor.Position.Y, ScrollAnchorTop.Position.Y);
        height += AddCurve(Normalize(height)) * ScrollOffsetSize;
        Log.Info(
            height > top ? "Position over normalized position."
            : height < bottom ? "Position under normalized position."
            : "Position in between normalized position.");
        Log.Info($"Scroll top is at: {top}");
        Log.Info($"Scroll bottom is at: {bottom}");
        return Normalize(height);

        float Normalize(float y) => top == bottom ? 0 : Math.Clamp((y - bottom) / (top - bottom), 0, 1);
    }

    private float FrameWaitingNodes(Vector2 position, float start, float target)
    {
        var travel = ScrollAnchorTop.Position.Y - ScrollAnchor.Position.Y - ScrollArea.Transform.WorldRect.Height;
        if (travel <= 0 || Camera.Main is not { } camera)
        {
            return target;
        }

        var clear = (camera.ViewportToWorldPoint(new(0, ClearRange.Bottom)).Y, camera.ViewportToWorldPoint(new(0, ClearRange.Top)).Y);
        var reach = ((start - 1) * travel, start * travel);
        var rise = MapFraming.Rise((start - target) * travel, reach, clear, position, GameMap.Nodes);
        return Math.Clamp(start - (rise / travel), 0, 1);
    }

    private void ReadDevelopmentKeys()
    {
        var generators = sharedService.GetSharedWorld().Generators;
        for (var i = 0; i < Math.Min(generators.Length, generatorKeys.Length); i++)
        {
            if (Input.KeyPressed(generatorKeys[i]))
            {
                ScrollTo(generators[i]).Forget();
            }
        }

        if (Input.KeyPressed(Key.F1))
        {
            ScrollTo(ScrollAnchorTop.Position).Forget();
        }

        if (Input.KeyPressed(Key.F2))
        {
            ScrollTo(ScrollAnchor.Position).Forget();
        }
    }
}
