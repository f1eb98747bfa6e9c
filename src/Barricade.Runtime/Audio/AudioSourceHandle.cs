namespace Barricade.Runtime.Audio;

/// <summary>Names one voice started on an <see cref="IAudioOutput"/>; the default value names none.</summary>
public readonly record struct AudioSourceHandle(int Id)
{
    public static AudioSourceHandle None => default;

    public bool IsValid => Id != 0;
}
