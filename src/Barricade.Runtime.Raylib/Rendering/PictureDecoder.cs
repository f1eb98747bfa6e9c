using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RuntimeTexture = Barricade.Runtime.Graphics.Texture;

namespace Barricade.Runtime.Raylib.Rendering;

/// <summary>
/// Picture files read on worker threads ahead of their upload: a large picture takes milliseconds to
/// decode, which the first frame should not wait for. It needs no window, so a program can start
/// the reading before its window is open and hand the decoder to the window's
/// <see cref="TextureCache"/>, which then only uploads what was read.
/// </summary>
public sealed class PictureDecoder : IDisposable
{
    private readonly Dictionary<string, Task<Image>> decoding = new(StringComparer.Ordinal);

    public PictureDecoder(string contentRoot)
    {
        ContentRoot = contentRoot;

        // Before the first picture is read: its freed block must not become the heap's new threshold.
        NativeHeap.Configure();
    }

    /// <summary>Folder that texture paths are relative to.</summary>
    public string ContentRoot { get; }

    /// <summary>Starts reading the texture's file, unless it is a placeholder or already being read.</summary>
    public void DecodeAhead(RuntimeTexture texture)
    {
        if (texture.IsPlaceholder)
        {
            return;
        }

        lock (decoding)
        {
            if (!decoding.ContainsKey(texture.Path))
            {
                var fullPath = FullPath(texture.Path);
                decoding[texture.Path] = Task.Run(() => PictureFile.Load(fullPath));
            }
        }
    }

    /// <summary>Releases the pictures that were read but never taken.</summary>
    public void Dispose()
    {
        lock (decoding)
        {
            foreach (var unused in decoding.Values)
            {
                try
                {
                    Rl.UnloadImage(unused.GetAwaiter().GetResult());
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Never read, so nothing to release; the cache reports such a file when it is asked for.
                }
            }

            decoding.Clear();
        }
    }

    internal string FullPath(string path) => Path.IsPathRooted(path) ? path : Path.Combine(ContentRoot, path);

    /// <summary>
    /// The picture read ahead for <paramref name="path"/>, waiting for it if need be, and forgets it;
    /// false when none was asked for. A file that could not be read throws as <see cref="PictureFile.Load"/> does.
    /// </summary>
    internal bool TryTake(string path, out Image image)
    {
        Task<Image>? read;
        lock (decoding)
        {
            decoding.Remove(path, out read);
        }

        image = read?.GetAwaiter().GetResult() ?? default;
        return read is not null;
    }
}
