namespace Barricade.Runtime.Storage;

/// <summary>The first fault a <see cref="SavedEntry"/> read found; it ends the reading, since a saved file is taken whole or not at all.</summary>
internal sealed class SavedFileFault(string message) : Exception(message);
