namespace Tessarine.Backend;

/// <summary>A backend operation was refused or could not be carried out.</summary>
public class BackendException(string message, Exception? cause = null) : Exception(message, cause);
