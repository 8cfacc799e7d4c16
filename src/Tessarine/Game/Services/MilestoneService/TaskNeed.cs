namespace Game.Services.MilestoneService;

/// <summary>What must be open in the game before the player can work on a kind of task.</summary>
public enum TaskNeed
{
    /// <summary>What the task names: its generator unlocked, its manager hired. A task about the whole game or a currency needs nothing.</summary>
    Subject,

    /// <summary>Its generator unlocked, and a manager who runs it by itself hired.</summary>
    Automation,

    /// <summary>As many generators unlocked as the task counts.</summary>
    Generators,

    /// <summary>As many managers hired as the task counts.</summary>
    Managers,
}
