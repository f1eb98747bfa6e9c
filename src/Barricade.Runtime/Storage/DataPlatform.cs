namespace Barricade.Runtime.Storage;

/// <summary>The conventions for where a user's application data lives.</summary>
internal enum DataPlatform
{
    Linux,
    Windows,
    MacOS,
}
