namespace Tessarine.Models.Managers;

/// <summary>A manager that the player owns.</summary>
public sealed class UserManager
{
    public string SharedManagerId { get; set { field = value; RecordChanges.Note(); } } = "";

    /// <summary>Counted from 0, so one less than the level the player is shown.</summary>
    public int Level { get; set { field = value; RecordChanges.Note(); } }
}
