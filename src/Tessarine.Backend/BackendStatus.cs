namespace Tessarine.Backend;

/// <summary>Whether the backend can be used, and if not, what is wrong with its database.</summary>
public enum BackendStatus
{
    Available,
    Damaged,
    Locked,
    Unwritable,
}
