/*
 * Pairs a status that callers can branch on with a message worded for the player.
 */
namespace Tessarine.Backend;

/// <summary>The database cannot be used until somebody puts it right.</summary>
public sealed class DatabaseException(BackendStatus status, string path, Exception? cause = null)
    : BackendException($"The save database '{path}' {Describe(status)}", cause)
{
    public BackendStatus Status { get; } = status;

    /// <summary>
    /// Static because it runs for the base constructor's argument, before the instance exists. Any
    /// status without its own arm gets the wording for damage.
    /// </summary>
    private static string Describe(BackendStatus status) => status switch
    {
        BackendStatus.Locked => "is locked. Is the game already running?",
        BackendStatus.Unwritable => "cannot be written. Is the disk full, or the file or its folder read-only?",
        _ => "is damaged. It has been left as it is: restore a copy, or move its folder away to start over.",
    };
}
