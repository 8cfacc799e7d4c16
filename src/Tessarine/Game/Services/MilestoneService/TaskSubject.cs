namespace Game.Services.MilestoneService;

/// <summary>What a kind of task is about, and so which member of its design names it.</summary>
public enum TaskSubject
{
    /// <summary>The task counts across the whole game.</summary>
    None,
    Generator,
    Manager,
    Currency,
}
