using Game.Composition;
using Game.Services.GeneratorService;
using Game.Services.UserService;
using Game.Signals;
using Halvix.Engine;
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
