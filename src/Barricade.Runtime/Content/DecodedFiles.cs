using System.Collections.Concurrent;
using Barricade.Runtime.Audio;

namespace Barricade.Runtime.Content;

/// <summary>
/// Sounds and picture sizes read once and handed out again while their file is unchanged (same
/// length and time of writing), for a tool that loads one content folder many times over with only
/// its data files changed, as the checker's table of broken data does. Safe to share between threads.
/// A file that could not be read is read again next time, so the reason is always the file's own.
/// </summary>
public sealed class DecodedFiles
{
    private readonly ConcurrentDictionary<string, (Stamp Stamp, AudioClip Clip)> sounds = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, (Stamp Stamp, int Width, int Height)> pictures = new(StringComparer.Ordinal);

    /// <summary>As <see cref="WavReader.Read(string)"/>; the clip is shared by every load that asks for the unchanged file.</summary>
    public AudioClip ReadWav(string path)
    {
        var stamp = Stamp.Of(path);
        if (stamp is not null && sounds.TryGetValue(path, out var known) && known.Stamp == stamp)
        {
            return known.Clip;
        }

        var clip = WavReader.Read(path);
        if (stamp is not null)
        {
            sounds[path] = (stamp.Value, clip);
        }

        return clip;
    }

    /// <summary>As <see cref="PngHeader.TryReadSize"/>.</summary>
    public bool TryReadPngSize(string path, out int width, out int height, out string error)
    {
        var stamp = Stamp.Of(path);
        if (stamp is not null && pictures.TryGetValue(path, out var known) && known.Stamp == stamp)
        {
            (width, height, error) = (known.Width, known.Height, string.Empty);
            return true;
        }

        if (!PngHeader.TryReadSize(path, out width, out height, out error))
        {
            return false;
        }

        if (stamp is not null)
        {
            pictures[path] = (stamp.Value, width, height);
        }

        return true;
    }

    private readonly record struct Stamp(long Length, DateTime Written)
    {
        public static Stamp? Of(string path)
        {
            var file = new FileInfo(path);
            return file.Exists ? new Stamp(file.Length, file.LastWriteTimeUtc) : null;
        }
    }
}
