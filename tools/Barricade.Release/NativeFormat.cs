namespace Barricade.Release;

/// <summary>The kind of native code a system loads, told by a library's first bytes.</summary>
internal enum NativeFormat
{
    ElfX64,
    PeX64,
    MachOArm64,
    MachOX64,
}
