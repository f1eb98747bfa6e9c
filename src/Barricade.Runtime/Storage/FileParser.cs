namespace Barricade.Runtime.Storage;

/// <summary>Turns a file's bytes into its value, or answers null with the reason the bytes are not acceptable.</summary>
public delegate T? FileParser<T>(byte[] bytes, out string problem)
    where T : class;
