namespace Tessal.Modules;

/// <summary>The system's opener could not be started for an address.</summary>
public sealed class UrlOpenerException(string message, Exception? innerException = null) : Exception(message, innerException);
