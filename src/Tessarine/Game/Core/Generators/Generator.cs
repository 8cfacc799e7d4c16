using System.Numerics;
using Game.Composition;
using Game.Services.GeneratorService;
using Game.Services.UserService;
using Game.Signals;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models;
using Tessarine.Models.Shared;

namespace Game.Core;

/// <summary>A generator's node on the map. It shows the one handler that belongs to the generator's state.</summary>
public sealed class Generator : Component
{
    private IUserService userService = null!;
    private GeneratorService generatorService = null!;
    private OnUserChangedSignal onUserChangedSignal = null!;
    private OnGeneratorStateChangedSignal onGeneratorStateChangedSignal = null!;
    private Dictionary<GeneratorState, BaseGeneratorStateHandler> states = [];
    private SharedGenerator? sharedGenerator;
    private GeneratorState? currentState;
    private bool isAsking;

    /// <summary>One entry for every state.</summary>
    public required IReadOnlyList<GeneratorStateHandlers> StateHandlers { get; init; }

    public required GeneratorAssetHandler GeneratorAssetHandler { get; init; }

    /// <summary>Whether the generator waits for the player to build, start or collect it.</summary>
    public bool WaitsForPlayer => currentState is { } state && NeedsPlayer(state);

    /// <summary>Where the controls of the node's state are, each at its full size even while it pops in.</summary>
    public Rect? Controls => Bounds(this);

    /// <summary>Where the node's controls and its building are, as far as they can be pressed.</summary>
    public Rect? Extent => Union(Controls, Bounds(GeneratorAssetHandler));

    public static bool NeedsPlayer(GeneratorState state) =>
        state is GeneratorState.ReadyToBuild or GeneratorState.Idle or GeneratorState.ReadyToCollect;

    public void Inject(
        IUserService userService,
        GeneratorService generatorService,
        OnUserChangedSignal onUserChangedSignal,
        OnGeneratorStateChangedSignal onGeneratorStateChangedSignal)
    {
        this.userService = userService;
        this.generatorService = generatorService;
        this.onUserChangedSignal = onUserChangedSignal;
        this.onGeneratorStateChangedSignal = onGeneratorStateChangedSignal;
    }

    public async Task Initialize(SharedGenerator generator)
    {
        states = StateHandlers.ToDictionary(entry => entry.GeneratorState, entry => entry.GeneratorStateHandler);
        foreach (var (_, handler) in StateHandlers)
        {
            await handler.Initialize(generator);
            handler.Close();
        }

        await GeneratorAssetHandler.SetAssets(generator);
        sharedGenerator = generator;
        SetState();
    }

    /// <summary>Brings the node up to date with the generator's state.</summary>
    public void SetState()
    {
        if (sharedGenerator is null || isAsking)
        {
            return;
        }

        var state = AskForState(sharedGenerator);
        if (state == currentState)
        {
            return;
        }

        if (currentState is { } previous)
        {
            states.GetValueOrDefault(previous)?.Close();
        }

        currentState = state;
        states[state].Open(sharedGenerator, userService.User.GetUserGenerator(sharedGenerator.Id));
    }

    protected override void OnCreated()
    {
        onUserChangedSignal.Event += OnUserChanged;
        onGeneratorStateChangedSignal.Event += OnStateChanged;
    }

    protected override void OnDestroyed()
    {
        onUserChangedSignal.Event -= OnUserChanged;
        onGeneratorStateChangedSignal.Event -= OnStateChanged;
    }

    // Asking can collect and restart an automated generator, whose signals would come back here.
    private GeneratorState AskForState(SharedGenerator generator)
    {
        isAsking = true;
        try
        {
            return generatorService.GetGeneratorState(generator);
        }
        finally
        {
            isAsking = false;
        }
    }

    private static Rect? Bounds(Component root) => root.GetComponentsInChildren<PointerArea>()
        .Select(area => (Rect?)new Rect(area.Transform.Position + area.Transform.Rect.Min, area.Transform.Position + area.Transform.Rect.Max))
        .Aggregate((Rect?)null, Union);

    private static Rect? Union(Rect? one, Rect? other) => (one, other) switch
    {
        ({ } a, { } b) => new Rect(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)),
        _ => one ?? other,
    };

    private void OnUserChanged(User user) => SetState();

    // A trigger or the clock changes the state without touching the record.
    private void OnStateChanged(UserGenerator changed)
    {
        if (changed.SharedGeneratorId == sharedGenerator?.Id)
        {
            SetState();
        }
    }

    /// <summary>A state and the handler that shows it.</summary>
    public readonly record struct GeneratorStateHandlers(
        GeneratorState GeneratorState, BaseGeneratorStateHandler GeneratorStateHandler);

    /// <summary>Makes injected copies of the node template.</summary>
    public sealed class Factory(Injector injector, Template<Generator> template)
    {
        public Generator Create(SceneObject parent) => injector.Instantiate(template, parent);
    }
}
